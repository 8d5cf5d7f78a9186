using System.Numerics;
using System.Runtime.CompilerServices;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Graphics;
using PuzzleBox.Toolkit.Rendering;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// The text rasterizer: lays markup out with <see cref="TextLayouter"/> and draws it with Skia, shadow
/// first, then the outline (a round-joined stroke behind the glyphs), then the fill in each span's colour.
/// Textures are drawn at the renderer's pixel scale, so text stays crisp on dense screens, into slots of the
/// renderer's atlas; a text of one colour (no outline, shadow or colour markup) whose colour changes is drawn
/// in white for the quad's tint to colour. A layout made to measure a text is kept for rasterising it.
/// </summary>
/// <remarks>
/// Keeps per-instance caches and is not thread-safe: one instance per thread (the main thread in the app). Given
/// <see cref="Painters"/>, it hands the pixels of new texts to them (<see cref="RasterizeLater"/>); only the drawing
/// into a bitmap of its own runs there.
/// </remarks>
public sealed class SkiaTextRasterizer : ITextRasterizer, IDisposable
{
    private readonly bool _ownsFonts;
    private readonly TextLayoutCache _layouts;
    // By renderer: the strips of one do not push out another's, and go with it.
    private readonly ConditionalWeakTable<IRenderer, Dictionary<TextStyle, DigitStrip>> _strips = [];
    private readonly List<PendingText> _inFlight = [];
    private readonly UploadGate _gate = new();

    /// <param name="fonts">The fonts; a catalog of its own when omitted.</param>
    /// <param name="atlases">The atlas pages to rasterise into (share them with the pictures); a set of its own when omitted.</param>
    public SkiaTextRasterizer(FontCatalog? fonts = null, AtlasSet? atlases = null)
    {
        _ownsFonts = fonts is null;
        Fonts = fonts ?? new FontCatalog();
        Layouter = new TextLayouter(Fonts);
        Atlases = atlases ?? new AtlasSet();
        _layouts = new TextLayoutCache(Layouter);
    }

    public AtlasSet Atlases { get; }

    /// <summary>Texts laid out so far (a measure and the raster after it count once).</summary>
    public int LayoutsMade => _layouts.Made;

    /// <summary>Texts rasterised so far.</summary>
    public int Rasterized { get; private set; }

    public FontCatalog Fonts { get; }

    public TextLayouter Layouter { get; }

    /// <summary>
    /// Draw the pixels of texts never drawn before when set (the window's paint threads): see <see cref="RasterizeLater"/>.
    /// Without painters, every text is rasterised when it is asked for.
    /// </summary>
    public IPaintWorker? Painters { get; set; }

    /// <summary>Largest texture side in pixels; a larger text box is cut at this size.</summary>
    public int MaxTextureSize { get; init; } = 4096;

    /// <inheritdoc />
    /// <remarks>A box side of 0 or less takes the size the text needs. An empty text gives no texture.</remarks>
    public TextTexture Rasterize(IRenderer renderer, string markup, in TextStyle style, float boxWidth, float boxHeight, TextTexture? reuse = null, bool colourByTint = false)
    {
        var plan = Plan(renderer, markup, style, boxWidth, boxHeight, colourByTint);
        if (plan.IsEmpty)
        {
            reuse?.Dispose();
            return new TextTexture(renderer, new Sprite(TextureId.None, RectangleF.Unit, plan.Width, plan.Height), plan.Scale);
        }

        using var bitmap = Paint(plan);
        if (reuse is not null && reuse.CanRewrite(renderer, plan.Scale, plan.PixelWidth, plan.PixelHeight))
        {
            Rasterized++;
            var scale = plan.Scale;
            reuse.Rewrite(bitmap.GetPixelSpan(), new Sprite(reuse.Sprite.Texture, reuse.Uv(plan.Width * scale, plan.Height * scale), plan.Width, plan.Height), plan.Tinted);
            return reuse;
        }

        reuse?.Dispose();
        return Upload(renderer, plan, bitmap);
    }

    /// <inheritdoc />
    /// <remarks>
    /// The text is laid out here (a layout made to measure it is reused) and drawn by <see cref="Painters"/>; an
    /// empty text, or any text without painters, is left to <see cref="Rasterize"/>.
    /// </remarks>
    public PendingText? RasterizeLater(IRenderer renderer, string markup, in TextStyle style, float boxWidth, float boxHeight)
    {
        if (Painters is not { } painters)
            return null;
        var plan = Plan(renderer, markup, style, boxWidth, boxHeight, colourByTint: false);
        if (plan.IsEmpty)
            return null;
        var pending = new PendingText(this, renderer, markup, style, boxWidth, boxHeight, plan);
        _inFlight.Add(pending);
        painters.Post(pending.Run);
        return pending;
    }

    /// <inheritdoc />
    /// <remarks>
    /// Texts drawn by the painters reach the atlas here, before the draw: a software GL waits for a frame's queued
    /// draws before it writes into a page they read, so a write in the middle of a frame can cost the whole frame;
    /// while the GPU still draws the last frame they wait a draw or two (<see cref="UploadGate"/>).
    /// </remarks>
    public void BeginDraw(IRenderer renderer)
    {
        if (_inFlight.Count == 0 || !_gate.Open(renderer))
            return;
        for (var i = _inFlight.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_inFlight[i].Renderer, renderer) && _inFlight[i].Finish())
                _inFlight.RemoveAt(i);
        }
    }

    /// <summary>The pixels of a planned text (any thread: it touches nothing shared).</summary>
    internal static SKBitmap Paint(in TextPlan plan)
    {
        var bitmap = new SKBitmap(new SKImageInfo(plan.PixelWidth, plan.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        try
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(plan.Scale);
            Draw(canvas, plan.Layout, plan.Tinted ? plan.Style with { Color = ColorF.White } : plan.Style, new SKRect(0, 0, plan.Width, plan.Height), TextPasses.All);
            return bitmap;
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
    }

    /// <summary>Puts painted pixels into a slot of the renderer's atlas (main thread).</summary>
    internal TextTexture Upload(IRenderer renderer, in TextPlan plan, SKBitmap bitmap)
    {
        Rasterized++;
        var scale = plan.Scale;
        var atlas = Atlases.For(renderer);
        var slot = atlas.Add(plan.PixelWidth, plan.PixelHeight, bitmap.GetPixelSpan());
        return new TextTexture(atlas, slot, new Sprite(slot.Texture, slot.Uv(plan.Width * scale, plan.Height * scale), plan.Width, plan.Height), scale, plan.Tinted);
    }

    private TextPlan Plan(IRenderer renderer, string markup, in TextStyle style, float boxWidth, float boxHeight, bool colourByTint)
    {
        var scale = renderer.PixelScale;
        var pad = Padding(style);
        var layout = _layouts.Get(markup, style, style.Wrap && boxWidth > 0 ? boxWidth - (2 * pad) : 0f);
        var width = boxWidth > 0 ? boxWidth : layout.Width + (2 * pad);
        var height = boxHeight > 0 ? boxHeight : layout.Height + (2 * pad);
        var pixelWidth = Math.Clamp((int)MathF.Ceiling(width * scale), 0, MaxTextureSize);
        var pixelHeight = Math.Clamp((int)MathF.Ceiling(height * scale), 0, MaxTextureSize);
        var tinted = colourByTint && IsOneColour(layout, style);
        return new TextPlan(layout, style, width, height, pixelWidth, pixelHeight, scale, tinted);
    }

    /// <inheritdoc />
    /// <remarks>Keeps the strips of the last <see cref="MaxDigitStrips"/> styles of a renderer at most; past that it starts again.</remarks>
    public DigitStrip Digits(IRenderer renderer, in TextStyle style)
    {
        var strips = _strips.GetValue(renderer, static _ => []);
        var key = style with { Align = TextAlign.Left, VerticalAlign = TextVerticalAlign.Top, Wrap = false };
        if (strips.TryGetValue(key, out var strip) && strip.PixelScale == renderer.PixelScale)
            return strip;
        strip?.Dispose();
        if (strips.Count >= MaxDigitStrips)
        {
            foreach (var old in strips.Values)
                old.Dispose();
            strips.Clear();
        }

        strip = MakeStrip(renderer, key);
        strips[key] = strip;
        return strip;
    }

    /// <summary>Styles of counters whose strips are kept.</summary>
    public const int MaxDigitStrips = 32;

    /// <inheritdoc />
    public Vector2 Measure(string markup, in TextStyle style, float wrapWidth)
    {
        var pad = Padding(style);
        var layout = _layouts.Get(markup, style, style.Wrap && wrapWidth > 0 ? wrapWidth - (2 * pad) : 0f);
        return new Vector2(layout.Width + (2 * pad), layout.Height + (2 * pad));
    }

    /// <summary>Draws a text into a box on a canvas that works in design units (the painters' canvas).</summary>
    public void Draw(SKCanvas canvas, string markup, in TextStyle style, SKRect box)
    {
        var pad = Padding(style);
        var layout = Layouter.Layout(markup, style, style.Wrap ? box.Width - (2 * pad) : 0f);
        Draw(canvas, layout, style, box);
    }

    /// <summary>Draws a laid-out text, aligned inside the box as the style says.</summary>
    public void Draw(SKCanvas canvas, TextLayout layout, in TextStyle style, SKRect box) => Draw(canvas, layout, style, box, TextPasses.All);

    private static void Draw(SKCanvas canvas, TextLayout layout, in TextStyle style, SKRect box, TextPasses passes)
    {
        var pad = Padding(style);
        var inner = new SKRect(box.Left + pad, box.Top + pad, box.Right - pad, box.Bottom - pad);
        var top = style.VerticalAlign switch
        {
            TextVerticalAlign.Middle => inner.Top + ((inner.Height - layout.Height) / 2f),
            TextVerticalAlign.Bottom => inner.Bottom - layout.Height,
            _ => inner.Top,
        };

        // Baselines on whole device pixels keep horizontal strokes sharp.
        var deviceScale = Math.Max(0.01f, canvas.TotalMatrix.ScaleY);
        var blobs = new List<(SKTextBlob Blob, ColorF? Color)>();
        try
        {
            foreach (var line in layout.Lines)
            {
                var x = inner.Left + line.OffsetIn(inner.Width, style.Align);
                var baseline = MathF.Round((top + line.Baseline) * deviceScale) / deviceScale;
                foreach (var run in line.Runs)
                    AddBlobs(run, x + run.X, baseline, blobs);
            }

            DrawPasses(canvas, blobs, style, passes);
        }
        finally
        {
            foreach (var (blob, _) in blobs)
                blob.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var (_, strips) in _strips)
        {
            foreach (var strip in strips.Values)
                strip.Dispose();
        }

        _strips.Clear();
        Layouter.Dispose();
        if (_ownsFonts)
            Fonts.Dispose();
    }

    private DigitStrip MakeStrip(IRenderer renderer, in TextStyle style)
    {
        var scale = renderer.PixelScale;
        var pad = Padding(style);
        var atlas = Atlases.For(renderer);
        var chars = DigitStrip.Chars;
        var phases = DigitStrip.Phases;

        // Room on both sides for ink outside the advance and for the shadow.
        var lead = MathF.Ceiling(style.FontSize * 0.25f * scale);
        var line = Layouter.Layout(chars[..1], style, 0f);
        var lineHeight = line.Height;
        var baseline = line.Lines.Count > 0 ? line.Lines[0].Baseline : 0f;
        var advance = new float[chars.Length];
        var layers = DigitStrip.Layers;
        var slots = new AtlasSlot[chars.Length * phases * layers];
        var cells = new Sprite[chars.Length * phases * layers];
        var passes = new[] { HasShadow(style) ? TextPasses.Shadow : TextPasses.None, pad > 0f ? TextPasses.Outline : TextPasses.None, TextPasses.Fill };
        var pixelHeight = (int)MathF.Ceiling((lineHeight + (2 * pad) + MathF.Max(0f, style.ShadowOffset.Y)) * scale);
        for (var i = 0; i < chars.Length; i++)
        {
            var layout = Layouter.Layout(chars.Substring(i, 1), style, 0f);
            advance[i] = layout.Width;
            var boxWidth = layout.Width + (2 * pad);
            var pixelWidth = (int)MathF.Ceiling((2 * lead) + 1 + ((boxWidth + MathF.Abs(style.ShadowOffset.X)) * scale));
            for (var p = 0; p < phases; p++)
            {
                for (var l = 0; l < layers; l++)
                {
                    if (passes[l] == TextPasses.None)
                        continue;
                    var info = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
                    using var bitmap = new SKBitmap(info);
                    using (var canvas = new SKCanvas(bitmap))
                    {
                        canvas.Clear(SKColors.Transparent);
                        canvas.Scale(scale);
                        var left = (lead + ((float)p / phases)) / scale;
                        Draw(canvas, layout, style, new SKRect(left, 0f, left + boxWidth, lineHeight + (2 * pad)), passes[l]);
                    }

                    Rasterized++;
                    var slot = atlas.Add(pixelWidth, pixelHeight, bitmap.GetPixelSpan());
                    var at = (((i * phases) + p) * layers) + l;
                    slots[at] = slot;
                    cells[at] = new Sprite(slot.Texture, slot.Uv(pixelWidth, pixelHeight), pixelWidth / scale, pixelHeight / scale);
                }
            }
        }

        return new DigitStrip(atlas, scale, pad, lineHeight, baseline, lead, advance, slots, cells);
    }

    /// <summary>Whether every glyph has the style's colour and nothing else is drawn, so white and a tint show the same.</summary>
    private static bool IsOneColour(TextLayout layout, in TextStyle style)
    {
        if ((style.OutlineColor.A > 0f && style.OutlineSize > 0f) || (style.ShadowColor.A > 0f && style.ShadowOffset != Vector2.Zero))
            return false;
        foreach (var span in layout.Text.Spans)
        {
            if (span.Color is not null)
                return false;
        }

        return true;
    }

    private static bool HasShadow(in TextStyle style) => style.ShadowColor.A > 0f && style.ShadowOffset != Vector2.Zero;

    /// <summary>Room kept around the text for its outline.</summary>
    private static float Padding(in TextStyle style) =>
        style.OutlineColor.A > 0f && style.OutlineSize > 0f ? style.OutlineSize : 0f;

    private static void AddBlobs(GlyphRun run, float x, float baseline, List<(SKTextBlob, ColorF?)> blobs)
    {
        if (run.Glyphs.Length == 0)
            return;
        using var font = run.Face.CreateFont(run.Size);
        var points = new SKPoint[run.Glyphs.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = new SKPoint(x + run.Positions[i].X, baseline + run.Positions[i].Y);

        // One blob per stretch of one colour.
        for (var i = 0; i < run.Glyphs.Length;)
        {
            var k = i + 1;
            while (k < run.Glyphs.Length && run.Colors[k] == run.Colors[i])
                k++;
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(run.Glyphs.AsSpan(i, k - i), font, points.AsSpan(i, k - i));
            var blob = builder.Build();
            if (blob is not null)
                blobs.Add((blob, run.Colors[i]));
            i = k;
        }
    }

    private static void DrawPasses(SKCanvas canvas, List<(SKTextBlob Blob, ColorF? Color)> blobs, in TextStyle style, TextPasses passes)
    {
        var outline = style.OutlineColor.A > 0f && style.OutlineSize > 0f;
        using var paint = new SKPaint { IsAntialias = true };
        if ((passes & TextPasses.Shadow) != 0 && HasShadow(style))
        {
            SetOutline(paint, outline ? style.OutlineSize : 0f);
            paint.Color = style.ShadowColor.ToSkia();
            foreach (var (blob, _) in blobs)
                canvas.DrawText(blob, style.ShadowOffset.X, style.ShadowOffset.Y, paint);
        }

        if ((passes & TextPasses.Outline) != 0 && outline)
        {
            SetOutline(paint, style.OutlineSize);
            paint.Color = style.OutlineColor.ToSkia();
            foreach (var (blob, _) in blobs)
                canvas.DrawText(blob, 0, 0, paint);
        }

        if ((passes & TextPasses.Fill) == 0)
            return;
        SetOutline(paint, 0f);
        foreach (var (blob, color) in blobs)
        {
            paint.Color = (color ?? style.Color).ToSkia();
            canvas.DrawText(blob, 0, 0, paint);
        }
    }

    private static void SetOutline(SKPaint paint, float size)
    {
        paint.Style = size > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = size * 2f;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = SKStrokeCap.Round;
    }
}

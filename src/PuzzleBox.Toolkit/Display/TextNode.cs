using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Text;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// A text with rich-text markup ([color=#RRGGBB], [size=N], line breaks). It owns its rasterised texture,
/// made again only when the text, style, box or the renderer's pixel scale change, and written over in place
/// when its size stays. Once the colour of a text of one colour has changed, further changes go through the
/// quad's tint, with no raster. A number that changes after being drawn (a score, a coin count, a timer)
/// is drawn from the style's digit strip, a quad per character, with no layout and no raster. Where the rasteriser
/// draws new texts in the background, a text is left out of the draws (reported to the render context) until its
/// first texture is ready.
/// </summary>
public class TextNode : Node, IColored, ITextHolder
{
    private string _text = string.Empty;
    private TextStyle _style = new(24f, new ColorF(0.2f, 0.2f, 0.25f));
    private TextAutoSize _autoSize = TextAutoSize.Both;
    private TextTexture? _texture;
    private PendingText? _pending;
    private IRenderer? _renderer;
    private bool _dirty = true;
    private bool _sizing;
    private bool _colourByTint;
    private bool _counting;
    private bool _queued;
    private int _drawnInWalk = -1;

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(value, _text, StringComparison.Ordinal))
                return;
            _text = value;
            _counting = _texture is not null && !_colourByTint && !Wrap && DigitStrip.Covers(value);
            Changed();
        }
    }

    public TextStyle Style
    {
        get => _style;
        set
        {
            if (value == _style)
                return;
            var colourOnly = value with { Color = _style.Color } == _style;
            _style = value;
            DrawChanged(DrawChange.Own);
            if (!colourOnly)
            {
                Changed();
            }
            else if (_texture is { Tinted: false })
            {
                // From its first colour change after being drawn, the text is drawn white and coloured by the tint.
                _colourByTint = true;
                _counting = false;
                _dirty = true;
                RedrawSoon();
            }
            else if (_texture is null)
            {
                // A text being drawn in the background is drawn again in its new colour.
                _dirty = true;
            }
        }
    }

    public float FontSize
    {
        get => _style.FontSize;
        set => Style = _style with { FontSize = value };
    }

    public ColorF Color
    {
        get => _style.Color;
        set => Style = _style with { Color = value };
    }

    public bool Bold
    {
        get => _style.Bold;
        set => Style = _style with { Bold = value };
    }

    public TextAlign Align
    {
        get => _style.Align;
        set => Style = _style with { Align = value };
    }

    public TextVerticalAlign VerticalAlign
    {
        get => _style.VerticalAlign;
        set => Style = _style with { VerticalAlign = value };
    }

    public TextAutoSize AutoSize
    {
        get => _autoSize;
        set
        {
            _autoSize = value;
            Changed();
        }
    }

    /// <summary>Whether the rasteriser wraps lines (always when the height follows the text, never when both sizes do).</summary>
    public bool Wrap => _autoSize switch
    {
        TextAutoSize.Both => false,
        TextAutoSize.Height => true,
        _ => _style.Wrap,
    };

    protected internal override bool HitsSelf => true;

    protected internal override void Draw(RenderContext context, in Matrix3x2 world, float alpha, bool grayed)
    {
        if (_text.Length == 0)
            return;
        _drawnInWalk = context.Walk;
        var renderer = context.Renderer;
        if (_counting && ReferenceEquals(renderer, _renderer) && Digits(renderer) is { } strip)
        {
            strip.Draw(context, this, _text, _style, Width, Height, world, alpha, grayed);
            return;
        }

        if (_dirty || _texture is null || !ReferenceEquals(renderer, _renderer) || _texture.PixelScale != context.PixelScale)
        {
            if (!UIGraphics.IsSet)
                return;
            if (!MakeTexture(context, renderer))
            {
                context.LeaveOutText();
                return;
            }
        }

        var s = _texture.Sprite;
        context.DrawQuad(this, s.Texture, s.Uv, world, s.Width, s.Height, _texture.Tinted ? _style.Color : ColorF.White, alpha, grayed);
    }

    /// <summary>
    /// Makes the texture this draw shows; false when it is not there yet. A text never drawn before is drawn in the
    /// background when the rasteriser can (and left out until a draw's start has put it into the atlas), within the
    /// draw's budget when there is one. A text that changes while shown is rasterised at once, so what it shows is
    /// never out of date.
    /// </summary>
    [MemberNotNullWhen(true, nameof(_texture))]
    private bool MakeTexture(RenderContext context, IRenderer renderer)
    {
        if (_pending is not null && (_dirty || !ReferenceEquals(_pending.Renderer, renderer) || _pending.PixelScale != renderer.PixelScale))
            Abandon();
        if (_pending is not null)
        {
            if (_pending.Texture is not { } done)
                return false;
            _pending = null;
            _texture = done;
            _renderer = renderer;
            return true;
        }

        var budget = _texture is null ? context.TextBudget : null;
        if (budget is not null && !budget.TryStart())
            return false;
        var started = Stopwatch.GetTimestamp();
        var style = EffectiveStyle;
        if (_texture is null && UIGraphics.Text.RasterizeLater(renderer, _text, style, Width, Height) is { } later)
        {
            _pending = later;
            _dirty = false;
            budget?.Spent(started);
            return false;
        }

        var reuse = _texture is not null && ReferenceEquals(_texture.Renderer, renderer) ? _texture : null;
        if (reuse is null)
            _texture?.Dispose();
        _texture = UIGraphics.Text.Rasterize(renderer, _text, style, Width, Height, reuse, _colourByTint);
        _renderer = renderer;
        _dirty = false;
        budget?.Spent(started);
        return true;
    }

    /// <summary>
    /// A text shown in the last draw that changes is rasterised again at the start of the next draw, before anything
    /// is drawn (<see cref="Redraw"/>), rather than in the middle of it.
    /// </summary>
    private void RedrawSoon()
    {
        if (_texture is not null && !_queued && Stage is { } stage)
        {
            _queued = true;
            stage.RedrawSoon(this);
        }
    }

    /// <summary>Rasterises the text again when it changed since the last draw showed it (the stage calls it before a draw).</summary>
    internal void Redraw(RenderContext context)
    {
        _queued = false;
        if (_dirty && _texture is not null && !_counting && _text.Length > 0 && _drawnInWalk == context.Walk &&
            ReferenceEquals(context.Renderer, _renderer) && UIGraphics.IsSet)
            MakeTexture(context, context.Renderer);
    }

    private void Abandon()
    {
        _pending?.Abandon();
        _pending = null;
    }

    protected override void OnSizeChanged()
    {
        if (_sizing)
            return;
        _dirty = true;
        RedrawSoon();
        if (_autoSize == TextAutoSize.Height)
            Changed();
    }

    protected override void OnDisposed()
    {
        Abandon();
        _texture?.Dispose();
        _texture = null;
        base.OnDisposed();
    }

    /// <summary>The smallest share of its size a one-line text is drawn at to fit its box; below that it is cut.</summary>
    public const float MinFitScale = 0.6f;

    private TextStyle EffectiveStyle => Fit(_style with { Wrap = Wrap });

    /// <summary>
    /// A text on one line in a box of fixed size that is wider than the box (a long translation of a short word)
    /// is drawn smaller until it fits, rather than losing its ends.
    /// </summary>
    private TextStyle Fit(TextStyle style)
    {
        if (_autoSize != TextAutoSize.None || style.Wrap || Width <= 0f || _text.Length == 0 || !UIGraphics.IsSet)
            return style;
        var width = UIGraphics.Text.Measure(_text, style, 0f).X;
        if (width <= Width)
            return style;
        return style with { FontSize = style.FontSize * MathF.Max(Width / width, MinFitScale) };
    }

    private DigitStrip? Digits(IRenderer renderer) => UIGraphics.IsSet ? UIGraphics.Text.Digits(renderer, _style) : null;

    private void Changed()
    {
        DrawChanged(DrawChange.Own);
        _dirty = true;
        RedrawSoon();
        if (_autoSize == TextAutoSize.None || !UIGraphics.IsSet)
            return;
        var size = _text.Length == 0
            ? new Vector2(0f, _style.FontSize * 1.25f)
            : _counting && _renderer is not null && Digits(_renderer) is { } strip
            ? strip.Measure(_text)
            : UIGraphics.Text.Measure(_text, EffectiveStyle, _autoSize == TextAutoSize.Height ? Width : 0f);
        _sizing = true;
        SetSize(_autoSize == TextAutoSize.Height ? Width : MathF.Ceiling(size.X), MathF.Ceiling(size.Y));
        _sizing = false;
    }
}

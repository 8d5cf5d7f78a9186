/*
 * Turns a particle sprite into a texture that a given renderer can draw. Resolve asks the art
 * source first and otherwise goes to Builtin, which on a renderer's first request paints the whole
 * set of built-in pictures with Skia, uploads them and caches them for that renderer. The pictures
 * are plain white and differ only in shape and alpha, which leaves the colour to the tint of the
 * quad.
 */
using System.Runtime.CompilerServices;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Graphics;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Particles;

/// <summary>
/// Textures of particle sprites per renderer: the built-in pictures, drawn once per renderer, and
/// items of the UI packages through the art source.
/// </summary>
public sealed class ParticleTextures(IArtSource? art = null)
{
    private static readonly BuiltinSprite[] Kinds = Enum.GetValues<BuiltinSprite>();

    /// <summary>
    /// Keyed by renderer because a texture belongs to the renderer that created it. The table holds
    /// its keys weakly, so caching does not keep a renderer alive.
    /// </summary>
    private readonly ConditionalWeakTable<IRenderer, Sprite[]> _builtins = [];

    /// <summary>The sprite to draw; an art item that does not exist falls back to the built-in picture.</summary>
    public Sprite Resolve(IRenderer renderer, ParticleSprite sprite)
    {
        // IsArt has already ruled out a null package or item, which is what the "!" marks rely on.
        if (sprite.IsArt && art is not null && art.TryGet(renderer, sprite.Package!, sprite.Item!, 0f, 0f, false, out var item))
            return item;
        return Builtin(renderer, sprite.Builtin);
    }

    public Sprite Builtin(IRenderer renderer, BuiltinSprite kind)
    {
        if (!_builtins.TryGetValue(renderer, out var sprites))
        {
            // Indexed by the enum's numeric value, so the values of BuiltinSprite must run from 0
            // without gaps; a gap would push the highest value past the end.
            sprites = new Sprite[Kinds.Length];
            foreach (var k in Kinds)
                sprites[(int)k] = Create(renderer, k);
            // Stored only once the set is complete, so an exception while painting leaves no
            // half-filled entry behind.
            _builtins.Add(renderer, sprites);
        }

        return sprites[(int)kind];
    }

    private static Sprite Create(IRenderer renderer, BuiltinSprite kind)
    {
        var (w, h) = kind switch
        {
            BuiltinSprite.SoftDot => (64, 64),
            BuiltinSprite.Spark => (128, 32),
            BuiltinSprite.Band => (8, 64),
            _ => (128, 128),
        };
        // Premultiplied RGBA is the layout CreateTexture takes, so the pixels are handed over
        // without conversion.
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Draw(canvas, kind, w, h);
        }

        // Read after the canvas has been disposed and its drawing is finished. The span points
        // into the bitmap, which is freed when this method returns.
        var texture = renderer.CreateTexture(w, h, bitmap.GetPixelSpan());
        return new Sprite(texture, RectangleF.Unit, w, h);
    }

    private static void Draw(SKCanvas canvas, BuiltinSprite kind, int w, int h)
    {
        var white = SKColors.White;
        var centre = new SKPoint(w / 2f, h / 2f);
        switch (kind)
        {
            case BuiltinSprite.SoftDot:
                SoftDot(canvas, centre, w / 2f);
                break;
            case BuiltinSprite.Star:
                Paint.Glow(canvas, centre, w * 0.32f, white.WithAlpha(110));
                // Fades the spikes by distance from the centre: solid for the first 12 percent,
                // then down to clear at the tips, which touch the edge of the bitmap.
                using (var fade = SKShader.CreateRadialGradient(
                    centre, w * 0.5f, [white, white, white.WithAlpha(150), white.WithAlpha(0)], [0f, 0.12f, 0.45f, 1f], SKShaderTileMode.Clamp))
                using (var rays = new SKPaint { IsAntialias = true, Shader = fade, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f) })
                using (var spikes = new SKPath())
                {
                    var arm = w * 0.5f;
                    var thin = w * 0.05f;
                    // Four curves join the tips at top, right, bottom and left. Each bends towards
                    // a control point close to the centre (6.4 pixels off on both axes at a width
                    // of 128), which makes the sides hollow and the arms thin.
                    spikes.MoveTo(centre.X, centre.Y - arm);
                    spikes.QuadTo(centre.X + thin, centre.Y - thin, centre.X + arm, centre.Y);
                    spikes.QuadTo(centre.X + thin, centre.Y + thin, centre.X, centre.Y + arm);
                    spikes.QuadTo(centre.X - thin, centre.Y + thin, centre.X - arm, centre.Y);
                    spikes.QuadTo(centre.X - thin, centre.Y - thin, centre.X, centre.Y - arm);
                    spikes.Close();
                    canvas.DrawPath(spikes, rays);
                }

                break;
            case BuiltinSprite.Spark:
                canvas.Save();
                // Squashes the round dot about its centre: 32 / 128 gives 0.25, so a radius of 64
                // becomes 16 in height and fills the bitmap. The restore below keeps the core from
                // being squashed as well.
                canvas.Scale(1f, (float)h / w, centre.X, centre.Y);
                SoftDot(canvas, centre, w / 2f);
                canvas.Restore();
                using (var core = new SKPaint { IsAntialias = true, Color = white, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f) })
                {
                    canvas.DrawOval(new SKRect(w * 0.2f, h * 0.4f, w * 0.8f, h * 0.6f), core);
                }

                break;
            case BuiltinSprite.Ring:
                using (var ring = new SKPaint
                {
                    IsAntialias = true,
                    Color = white,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = w * 0.06f,
                    MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.02f),
                })
                {
                    // At a width of 128 the stroke reaches 53.76 + 3.84 = 57.6 pixels from the
                    // centre, which leaves 6.4 pixels for the blur before the edge.
                    canvas.DrawCircle(centre, w * 0.42f, ring);
                }

                break;
            case BuiltinSprite.Band:
                // The gradient runs over the height only, so all columns are alike and the band
                // can be stretched lengthwise without showing it.
                using (var shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0), new SKPoint(0, h),
                    [white.WithAlpha(0), white.WithAlpha(200), white, white.WithAlpha(200), white.WithAlpha(0)],
                    [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp))
                using (var band = new SKPaint { Shader = shader })
                {
                    canvas.DrawRect(0, 0, w, h, band);
                }

                break;
        }
    }

    /// <summary>
    /// Alpha falls to zero exactly at the radius, so the disc has no visible rim. Spark calls this
    /// under a scaled canvas to get an ellipse.
    /// </summary>
    private static void SoftDot(SKCanvas canvas, SKPoint centre, float radius)
    {
        var white = SKColors.White;
        using var shader = SKShader.CreateRadialGradient(
            centre, radius, [white, white.WithAlpha(160), white.WithAlpha(40), white.WithAlpha(0)], [0f, 0.3f, 0.65f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(centre, radius, paint);
    }
}

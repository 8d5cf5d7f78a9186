using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Guide;

/// <summary>
/// The pictures of the dice tutorial: the highlight frame of the package "Guide", and the arrow text's bubble
/// and arrow and the praise's burst in the package "Dice".
/// </summary>
public static class GuideArt
{
    public const string Package = "Guide";
    public const string DicePackage = "Dice";

    public const float FrameSize = 160f;
    public const float BubbleWidth = 380f;
    public const float BubbleHeight = 112f;
    public const float ArrowWidth = 48f;
    public const float ArrowHeight = 32f;
    public const float BurstSize = 560f;
    private const int Rays = 16;

    private static readonly SKColor Gold = new(0xFF, 0xD2, 0x3F);
    private static readonly SKColor Amber = new(0xE0, 0x7A, 0x10);
    private static readonly SKColor Ink = new(0x4A, 0x2A, 0x9A);
    private static readonly SKColor Cream = new(0xFF, 0xFB, 0xEE);

    /// <summary>Every item painted here, by package, for checks that each one draws.</summary>
    public static IReadOnlyList<(string Package, string Item)> Items { get; } =
        [(Package, "frame"), (DicePackage, "tip_bubble"), (DicePackage, "tip_arrow"), (DicePackage, "praise_burst")];

    public static void Register(ArtRegistry art)
    {
        art.Add(Package, "frame", FrameSize, FrameSize, (c, x) => Frame(c, x.Width, x.Height));
        art.Add(DicePackage, "tip_bubble", BubbleWidth, BubbleHeight, (c, x) => Bubble(c, x.Width, x.Height));
        art.Add(DicePackage, "tip_arrow", ArrowWidth, ArrowHeight, (c, x) => Arrow(c, x.Width, x.Height));
        art.Add(DicePackage, "praise_burst", BurstSize, BurstSize, (c, x) => Burst(c, x.Width, x.Height));
    }

    /// <summary>A glowing gold ring around a rounded box, clear inside so the ringed control shows through.</summary>
    public static void Frame(SKCanvas canvas, float width, float height)
    {
        var inset = Math.Min(12f, Math.Min(width, height) * 0.1f);
        var rect = new SKRect(inset, inset, width - inset, height - inset);
        var radius = Math.Min(34f, Math.Min(rect.Width, rect.Height) * 0.3f);
        using var path = Paint.RoundRectPath(rect, radius);
        using (var glow = Fill.Stroke(Gold.Alpha(0.95f), inset * 1.6f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, inset * 0.55f);
            canvas.DrawPath(path, glow);
        }

        using (var edge = Fill.Stroke(Amber, 10f))
            canvas.DrawPath(path, edge);
        using (var ring = Fill.Stroke(Gold, 6f))
            canvas.DrawPath(path, ring);
        using (var shine = Fill.Stroke(SKColors.White.Alpha(0.95f), 2f))
            canvas.DrawPath(path, shine);
    }

    /// <summary>The arrow text's cream bubble with a purple rim and a soft shadow.</summary>
    public static void Bubble(SKCanvas canvas, float width, float height)
    {
        var shadowRoom = Math.Min(10f, height * 0.1f);
        var rect = new SKRect(4f, 3f, width - 4f, height - shadowRoom);
        using var path = Paint.RoundRectPath(rect, Math.Min(30f, rect.Height * 0.4f));
        Depth.Shadow(canvas, path, shadowRoom * 0.5f, shadowRoom * 0.6f, 0.32f);
        using (var body = Fill.Vertical(rect.Top, rect.Bottom, SKColors.White, Cream))
            canvas.DrawPath(path, body);
        using var rim = Fill.Stroke(Ink, 5f);
        canvas.DrawPath(path, rim);
    }

    /// <summary>The bubble's arrow, pointing down; its top edge tucks under the bubble's rim.</summary>
    public static void Arrow(SKCanvas canvas, float width, float height)
    {
        using var path = new SKPath();
        path.MoveTo(2f, 0f);
        path.LineTo(width - 2f, 0f);
        path.LineTo(width * 0.5f, height - 3f);
        path.Close();
        using (var body = Fill.Solid(Cream))
            canvas.DrawPath(path, body);
        using var rim = new SKPath();
        rim.MoveTo(2f, 0f);
        rim.LineTo(width * 0.5f, height - 3f);
        rim.LineTo(width - 2f, 0f);
        using var stroke = Fill.Stroke(Ink, 5f);
        stroke.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(rim, stroke);
    }

    /// <summary>The sunburst behind the praise: soft gold Rays fading out from a bright centre.</summary>
    public static void Burst(SKCanvas canvas, float width, float height)
    {
        var c = new SKPoint(width * 0.5f, height * 0.5f);
        var r = Math.Min(width, height) * 0.5f;
        using (var rayPaint = Fill.Radial(c, r, [Gold.Alpha(0.55f), Gold.Alpha(0.22f), Gold.WithAlpha(0)], [0f, 0.55f, 1f]))
        {
            for (var i = 0; i < Rays; i++)
            {
                var a0 = (i * 2f * MathF.PI / Rays) - 0.09f;
                var a1 = a0 + 0.18f;
                using var ray = new SKPath();
                ray.MoveTo(c);
                ray.LineTo(c.X + (r * MathF.Cos(a0)), c.Y + (r * MathF.Sin(a0)));
                ray.LineTo(c.X + (r * MathF.Cos(a1)), c.Y + (r * MathF.Sin(a1)));
                ray.Close();
                canvas.DrawPath(ray, rayPaint);
            }
        }

        using var core = Fill.Radial(c, r * 0.6f, [SKColors.White.Alpha(0.85f), Gold.Alpha(0.35f), Gold.WithAlpha(0)], [0f, 0.45f, 1f]);
        canvas.DrawCircle(c, r * 0.6f, core);
    }
}

using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Challenge;

/// <summary>The calendar's pictures in the package "Dice": the paging arrow and the day tiles.</summary>
public static class ChallengeArt
{
    public const string Package = "Dice";
    public const int ArrowSize = 80;
    public const int TileWidth = 80;
    public const int TileHeight = 72;

    /// <summary>Every item this registers, for checks that each one draws.</summary>
    public static IReadOnlyList<string> Items { get; } = ["cal_arrow", "cal_past", "cal_today", "cal_future"];

    public static void Register(ArtRegistry art)
    {
        art.Add(Package, "cal_arrow", ArrowSize, ArrowSize, (c, x) => Arrow(c, x.Width, x.Height));
        art.Add(Package, "cal_past", TileWidth, TileHeight, (c, x) => Tile(c, x.Width, x.Height, 0xFFF3DE, 0xF2D7A8, 0xC99A5B));
        art.Add(Package, "cal_today", TileWidth, TileHeight, (c, x) => Tile(c, x.Width, x.Height, 0xFFD27A, 0xFF9A2E, 0xC25E0A));
        art.Add(Package, "cal_future", TileWidth, TileHeight, (c, x) => Tile(c, x.Width, x.Height, 0xEDE8F6, 0xD4CCE6, 0xA397C2));
    }

    /// <summary>A round green button with a chevron pointing right; the left one is the same picture mirrored.</summary>
    public static void Arrow(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, ArrowSize, ArrowSize);
        using var disc = Shapes.Circle(new SKPoint(40f, 40f), 34f);
        Depth.Shadow(canvas, disc, 3f, 3f, 0.35f);
        using (var paint = Fill.Vertical(6f, 74f, PaintColors.Hex(0x9CEB6A), PaintColors.Hex(0x3FB53A)))
            canvas.DrawPath(disc, paint);
        Depth.Gloss(canvas, disc);
        using (var rim = Fill.Stroke(PaintColors.Hex(0x2A7F26), 3f))
            canvas.DrawPath(disc, rim);
        using var chevron = new SKPath();
        chevron.MoveTo(32f, 22f);
        chevron.LineTo(52f, 40f);
        chevron.LineTo(32f, 58f);
        using var stroke = Fill.Stroke(SKColors.White, 9f);
        stroke.StrokeCap = SKStrokeCap.Round;
        stroke.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(chevron, stroke);
        canvas.Restore();
    }

    /// <summary>A soft rounded tile with a darker lip below, in the given top, bottom and rim colours.</summary>
    public static void Tile(SKCanvas canvas, float width, float height, uint top, uint bottom, uint rim)
    {
        ArtBox.Fit(canvas, width, height, TileWidth, TileHeight);
        using var lip = Paint.RoundRectPath(new SKRect(3f, 6f, 77f, 70f), 14f);
        using (var paint = Fill.Solid(PaintColors.Hex(rim)))
            canvas.DrawPath(lip, paint);
        using var face = Paint.RoundRectPath(new SKRect(3f, 2f, 77f, 64f), 14f);
        using (var paint = Fill.Vertical(2f, 64f, PaintColors.Hex(top), PaintColors.Hex(bottom)))
            canvas.DrawPath(face, paint);
        Depth.Gloss(canvas, face, 0.35f, 0.45f);
        canvas.Restore();
    }
}

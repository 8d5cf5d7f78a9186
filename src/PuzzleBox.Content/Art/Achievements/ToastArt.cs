/*
 * Paints two pill shapes, each on its own fixed layout that ArtBox.Fit maps to the requested size.
 * Both methods work the same way: shadow first, then a vertical gradient body, then edges and
 * highlights on top, and a last Restore that undoes the fit. Banner has fixed colours, while Chip
 * takes its two gradient colours from the caller, so one shape serves several looks.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Achievements;

/// <summary>The toast's banner (a deep violet pill with a gold edge) and the small level chips: violet on a badge, gold on the toast.</summary>
public static class ToastArt
{
    public const float Width = 600f;
    public const float Height = 140f;
    public const float ChipWidth = 100f;
    public const float ChipHeight = 36f;

    public static void Banner(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, Width, Height);
        // The bottom margin is 14 units against 8 elsewhere, which leaves room for the shadow
        // below the pill.
        var rect = new SKRect(8f, 8f, Width - 8f, Height - 14f);
        using var pill = Shapes.Capsule(rect);
        Depth.Shadow(canvas, pill, 5f, 7f, 0.4f);
        using (var body = Fill.Vertical(rect.Top, rect.Bottom, PaintColors.Hex(0x7B5CFF), PaintColors.Hex(0x4B2FC2)))
            canvas.DrawPath(pill, body);
        canvas.Save();
        // The glow's radius of 110 is larger than the pill is tall (118 units, so 59 from the
        // middle), so it is clipped to the pill. The clip has to be lifted before the gold edge is
        // drawn, or the outer half of that stroke would be cut off.
        canvas.ClipPath(pill, SKClipOperation.Intersect, true);
        Paint.Glow(canvas, new SKPoint(rect.Left + 66f, rect.MidY), 110f, PaintColors.Hex(0xFFE38A).Alpha(0.45f));
        canvas.Restore();
        Depth.InnerRim(canvas, pill, 3f, 0.45f);
        using (var gold = Fill.Stroke(PaintColors.Hex(0xFFD25A), 4f))
            canvas.DrawPath(pill, gold);
        Depth.Sparkle(canvas, new SKPoint(rect.Right - 40f, rect.Top + 22f), 9f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(rect.Right - 74f, rect.Bottom - 20f), 6f, PaintColors.Hex(0xFFE9A8));
        canvas.Restore();
    }

    public static void Chip(SKCanvas canvas, float width, float height, SKColor top, SKColor bottom)
    {
        ArtBox.Fit(canvas, width, height, ChipWidth, ChipHeight);
        // The pill is 94 by 30 units. Its margins hold the outer 1.25 units of the white rim and
        // the shadow below.
        var rect = new SKRect(3f, 2f, ChipWidth - 3f, ChipHeight - 4f);
        using var pill = Shapes.Capsule(rect);
        Depth.Shadow(canvas, pill, 2f, 2f, 0.3f);
        using (var body = Fill.Vertical(rect.Top, rect.Bottom, top, bottom))
            canvas.DrawPath(pill, body);
        using (var rim = Fill.Stroke(SKColors.White, 2.5f))
            canvas.DrawPath(pill, rim);
        Depth.Gloss(canvas, pill, 0.35f, 0.5f);
        canvas.Restore();
    }
}

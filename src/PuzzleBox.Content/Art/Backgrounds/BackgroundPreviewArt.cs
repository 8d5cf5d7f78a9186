/*
 * Frames a live, scaled-down drawing of a background in a white card. Draw works straight from the
 * given width and height, then clips to an inner rounded rectangle and calls BackgroundArt.Draw,
 * so a change to a background shows up here too.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Backgrounds;

/// <summary>The theme window's picture of a background: the background in miniature on a white rounded card.</summary>
public static class BackgroundPreviewArt
{
    public const float Width = 180f;
    public const float Height = 300f;

    public static void Draw(int theme, SKCanvas canvas, float width, float height)
    {
        // At width 180 the border is 6.3 units; below about 86 wide the minimum of 3 takes over.
        var border = Math.Max(3f, width * 0.035f);
        var card = new SKRect(border, border * 0.5f, width - border, height - (border * 1.5f));
        var radius = width * 0.12f;
        using var cardPath = Paint.RoundRectPath(card, radius);
        Depth.Shadow(canvas, cardPath, border * 0.6f, border * 0.6f, 0.3f);
        using (var white = Fill.Solid(SKColors.White))
            canvas.DrawPath(cardPath, white);

        var inner = new SKRect(card.Left + border, card.Top + border, card.Right - border, card.Bottom - border);
        // Taking the border off the radius keeps the inner corners concentric with the card's:
        // 21.6 - 6.3 = 15.3 at width 180.
        using var innerPath = Paint.RoundRectPath(inner, radius - border);
        canvas.Save();
        canvas.ClipPath(innerPath, SKClipOperation.Intersect, true);
        // BackgroundArt draws from the origin, so the origin moves to the inner corner. At 180 by
        // 300 the inner area is 154.8 wide, a scale of 0.215.
        canvas.Translate(inner.Left, inner.Top);
        BackgroundArt.Draw(theme, canvas, inner.Width, inner.Height);
        canvas.Restore();
    }
}

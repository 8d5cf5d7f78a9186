/*
 * Paints the menu cards, each a coloured slab with a small picture on it. Every public method
 * follows the same path: ArtBox.Fit sets up the design box, Card paints the slab, the picture goes
 * on top, and canvas.Restore undoes what Fit set up. Card neither saves nor restores the canvas
 * and works in design units, so it has to run after Fit and before the picture, which it would
 * otherwise cover. The pictures use fixed coordinates written for a 300 x 400 or a 200 x 200 box.
 */
using PuzzleBox.Content.Art.Dice;
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Hub;

/// <summary>
/// The menu's game cards: a glossy rounded card in the game's colour with its picture on it. The two main
/// games are tall cards (dice merge, block puzzle), the toys square ones (bubbles, light switch, spinner).
/// </summary>
public static class GameCardArt
{
    public const float MainWidth = 300f;
    public const float MainHeight = 400f;
    public const float ToySize = 200f;

    public static void Dice(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, MainWidth, MainHeight);
        Card(canvas, MainWidth, MainHeight, PaintColors.Hex(0x7B6CFF), PaintColors.Hex(0x4C3FD0));
        // Cells of 58 with a gap of 8 repeat every 66 units, so columns start at x 52, 118 and 184
        // and rows at y 60, 126 and 192.
        var cell = 58f;
        for (var r = 0; r < 3; r++)
        {
            for (var c = 0; c < 3; c++)
            {
                using var tile = Paint.RoundRectPath(new SKRect(52f + (c * (cell + 8f)), 60f + (r * (cell + 8f)), 52f + (c * (cell + 8f)) + cell, 60f + (r * (cell + 8f)) + cell), 12f);
                using var paint = Fill.Solid(SKColors.White.Alpha(0.16f));
                canvas.DrawPath(tile, paint);
            }
        }

        // The positions are top left corners of grid cells written out as numbers: (118, 192) is
        // column 1, row 2. They do not follow cell, so a new cell size or gap means working them
        // out again.
        foreach (var (value, x, y) in new[] { (3, 52f, 126f), (3, 118f, 126f), (6, 184f, 60f), (5, 118f, 192f) })
        {
            canvas.Save();
            // The die is drawn from the origin, so the canvas is moved to the cell first; Save and
            // Restore keep the moves from adding up from die to die.
            canvas.Translate(x, y);
            DiceSetsArt.Draw(canvas, 1, value, cell, cell);
            canvas.Restore();
        }

        Depth.Sparkle(canvas, new SKPoint(250f, 52f), 14f, SKColors.White);
        canvas.Restore();
    }

    public static void Blocks(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, MainWidth, MainHeight);
        Card(canvas, MainWidth, MainHeight, PaintColors.Hex(0xFFB347), PaintColors.Hex(0xFF7A3D));
        // Blocks of 50 with a gap of 2 repeat every 52 units, so the four columns and four rows
        // span x 50 to 256 and y 56 to 262. In the list, C is the column, R the row, and cells of
        // one colour form one piece.
        var s = 50f;
        (int C, int R, uint Color)[] cells =
        [
            (0, 0, 0x3DDC84), (1, 0, 0x3DDC84), (1, 1, 0x3DDC84), (2, 1, 0x3DDC84),
            (3, 0, 0x2EC4F1), (3, 1, 0x2EC4F1), (3, 2, 0x2EC4F1),
            (0, 2, 0xFF5D73), (0, 3, 0xFF5D73), (1, 3, 0xFF5D73), (2, 3, 0xFF5D73),
            (1, 2, 0x9B72FF), (2, 2, 0x9B72FF),
        ];
        // For example, (2, 1) gives a left edge of 50 + 2 x 52 = 154 and a top edge of 56 + 52 =
        // 108.
        foreach (var (c, r, color) in cells)
            Toy.Block(canvas, new SKRect(50f + (c * (s + 2f)), 56f + (r * (s + 2f)), 50f + (c * (s + 2f)) + s, 56f + (r * (s + 2f)) + s), PaintColors.Hex(color));
        Depth.Sparkle(canvas, new SKPoint(254f, 48f), 14f, SKColors.White);
        canvas.Restore();
    }

    public static void Bubbles(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, ToySize, ToySize);
        Card(canvas, ToySize, ToySize, PaintColors.Hex(0x5FD3FF), PaintColors.Hex(0x2E8FE8));
        for (var r = 0; r < 3; r++)
        {
            for (var c = 0; c < 3; c++)
            {
                var centre = new SKPoint(52f + (c * 48f), 50f + (r * 46f));
                // The gradient's centre is placed up and left of the bubble's, as a highlight. It
                // moves with the bubble, so each one needs its own paint.
                using var bubble = Fill.Radial(new SKPoint(centre.X - 7f, centre.Y - 8f), 24f, [SKColors.White.Alpha(0.95f), PaintColors.Hex(0xBFEFFF).Alpha(0.75f), PaintColors.Hex(0x7FD2FF).Alpha(0.6f)]);
                // The test picks one small bubble in each row and column: (0, 1), (1, 0) and (2,
                // 2), counted as row and column.
                canvas.DrawCircle(centre, (r + c) % 3 == 1 ? 15f : 20f, bubble);
            }
        }

        canvas.Restore();
    }

    public static void Light(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, ToySize, ToySize);
        Card(canvas, ToySize, ToySize, PaintColors.Hex(0x4A3C9E), PaintColors.Hex(0x271E66));
        var bulb = new SKPoint(100f, 78f);
        // The glow goes under the glass, so only the part beyond the bulb's radius of 40 shows as
        // a halo.
        Paint.Glow(canvas, bulb, 70f, PaintColors.Hex(0xFFE066).Alpha(0.8f));
        using (var glass = Fill.Radial(new SKPoint(90f, 66f), 52f, [SKColors.White, PaintColors.Hex(0xFFF3A0), PaintColors.Hex(0xFFC93C)]))
            canvas.DrawCircle(bulb, 40f, glass);
        // The glass reaches down to y 118 and the base starts at 112, so the base is drawn later
        // to cover the bulb's lower end.
        using (var baseRect = Paint.RoundRectPath(new SKRect(80f, 112f, 120f, 150f), 6f))
        using (var metal = Fill.Vertical(112f, 150f, PaintColors.Hex(0xD9DDE8), PaintColors.Hex(0x8C93A8)))
            canvas.DrawPath(baseRect, metal);
        using var thread = Fill.Stroke(PaintColors.Hex(0x6C7390), 3f);
        canvas.DrawLine(82f, 124f, 118f, 124f, thread);
        canvas.DrawLine(82f, 136f, 118f, 136f, thread);
        canvas.Restore();
    }

    public static void Spinner(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, ToySize, ToySize);
        Card(canvas, ToySize, ToySize, PaintColors.Hex(0xFF7EB3), PaintColors.Hex(0xE0457F));
        var c = new SKPoint(100f, 96f);
        using var arms = new SKPath();
        for (var i = 0; i < 3; i++)
        {
            // A third of a turn per step, less a quarter turn, puts lobe 0 straight up and the
            // others at the lower right and lower left.
            var a = (i * MathF.Tau / 3f) - (MathF.PI / 2f);
            var lobe = new SKPoint(c.X + (MathF.Cos(a) * 46f), c.Y + (MathF.Sin(a) * 46f));
            arms.AddCircle(lobe.X, lobe.Y, 28f);
            using var arm = new SKPath();
            // Each arm is a four-sided shape that widens outward: offsets of 0.5 radians at
            // distance 22 make it about 21 wide near the hub, and 1.4 radians at distance 20 about
            // 39 wide at the lobe.
            arm.MoveTo(c.X + (MathF.Cos(a + 0.5f) * 22f), c.Y + (MathF.Sin(a + 0.5f) * 22f));
            arm.LineTo(lobe.X + (MathF.Cos(a + 1.4f) * 20f), lobe.Y + (MathF.Sin(a + 1.4f) * 20f));
            arm.LineTo(lobe.X + (MathF.Cos(a - 1.4f) * 20f), lobe.Y + (MathF.Sin(a - 1.4f) * 20f));
            arm.LineTo(c.X + (MathF.Cos(a - 0.5f) * 22f), c.Y + (MathF.Sin(a - 0.5f) * 22f));
            arm.Close();
            arms.AddPath(arm);
        }

        arms.AddCircle(c.X, c.Y, 28f);
        // Simplify can return null. The fallback is a copy and not arms itself, so that body and
        // arms stay two objects, each disposed by its own using.
        using var body = arms.Simplify() ?? new SKPath(arms);
        Depth.Shadow(canvas, body, 5f, 5f, 0.3f);
        using (var paint = Fill.Vertical(40f, 160f, PaintColors.Hex(0xFFE066), PaintColors.Hex(0xFF9F1C)))
            canvas.DrawPath(body, paint);
        Depth.Gloss(canvas, body, 0.4f, 0.5f);
        using var bearing = Fill.Radial(new SKPoint(96f, 92f), 18f, [SKColors.White, PaintColors.Hex(0xB8BED0)]);
        for (var i = 0; i < 3; i++)
        {
            // The same angle and the same distance of 46 as above, so the discs land on the lobe
            // centres; change both places together.
            var a = (i * MathF.Tau / 3f) - (MathF.PI / 2f);
            canvas.DrawCircle(c.X + (MathF.Cos(a) * 46f), c.Y + (MathF.Sin(a) * 46f), 13f, bearing);
        }

        canvas.DrawCircle(c, 14f, bearing);
        canvas.Restore();
    }

    /// <summary>The card itself: a rounded gradient slab with a lip, a gloss band and a white rim.</summary>
    private static void Card(SKCanvas canvas, float w, float h, SKColor top, SKColor bottom)
    {
        // Corner radius and lip scale with the card: 300 x 400 gives a radius of 42 and a lip of
        // 12, 200 x 200 gives 28 and 6.
        var r = Math.Min(w, h) * 0.14f;
        var lip = h * 0.03f;
        var face = new SKRect(4f, 2f, w - 4f, h - lip - 6f);
        // The lip is the face's shape moved down by lip. The face later covers all but the lowest
        // strip, which reads as the card's thickness. On a tall card the face ends at 382 and the
        // lip at 394, leaving 6 units below.
        using var lipPath = Paint.RoundRectPath(new SKRect(face.Left, face.Top + lip, face.Right, face.Bottom + lip), r);
        Depth.Shadow(canvas, lipPath, lip, 5f, 0.3f);
        using (var paint = Fill.Solid(bottom.Darker(0.3f)))
            canvas.DrawPath(lipPath, paint);
        using var facePath = Paint.RoundRectPath(face, r);
        using (var paint = Fill.Vertical(face.Top, face.Bottom, top, bottom))
            canvas.DrawPath(facePath, paint);
        Depth.InnerRim(canvas, facePath, 3f, 0.6f);
        using var rim = Fill.Stroke(SKColors.White.Alpha(0.5f), 3f);
        canvas.DrawPath(facePath, rim);
    }
}

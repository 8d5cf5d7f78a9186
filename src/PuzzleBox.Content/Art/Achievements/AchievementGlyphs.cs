/*
 * Builds each pictogram as one vector outline and appends it to the path the caller passes in. The
 * public methods share no state and follow the same course: make simple shapes, merge them with
 * Union, cut details out with a Difference operation, then hand the result to Add. A detail is
 * therefore a real hole in the outline, through which the medal shows when the glyph is filled
 * with a single colour. Intermediate paths are disposed by the method that made them, while the
 * finished one is given to Add, which disposes it.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Achievements;

/// <summary>
/// The pictograms of the achievement medals that the hub's set does not have, in the same 100 x 100 box:
/// solid shapes with cut-out details, drawn white by <see cref="Hub.GlyphArt.Draw"/>.
/// </summary>
public static class AchievementGlyphs
{
    public static void Clock(SKPath p)
    {
        using var face = Shapes.Circle(new SKPoint(50f, 52f), 40f);
        using var hole = Shapes.Circle(new SKPoint(50f, 52f), 31f);
        // Radii 40 and 31 leave a rim 9 units thick.
        using var ring = face.Op(hole, SKPathOp.Difference);
        using var hands = new SKPath();
        hands.AddRoundRect(new SKRect(46f, 28f, 54f, 56f), 4f, 4f);
        hands.AddRoundRect(new SKRect(46f, 48f, 70f, 56f), 4f, 4f);
        // The button on top reaches down to y = 14, past the rim's upper edge at 52 - 40 = 12, so
        // the union joins the two.
        hands.AddRoundRect(new SKRect(40f, 4f, 60f, 14f), 4f, 4f);
        Add(p, Union(ring, hands));
    }

    /// <summary>A big coin with its rim groove and star, a second one peeking out behind it.</summary>
    public static void Coins(SKPath p)
    {
        var front = new SKPoint(42f, 58f);
        using var back = Shapes.Circle(new SKPoint(68f, 34f), 26f);
        // Cutting with radius 38 instead of the coin's own 33 leaves a 5-unit gap, without which
        // the two coins would melt into one white shape.
        using var gap = Shapes.Circle(front, 38f);
        using var backPart = back.Op(gap, SKPathOp.Difference);
        using var coin = Shapes.Circle(front, 33f);
        using var groove = new SKPath();
        groove.AddCircle(front.X, front.Y, 27f);
        using var grooveRing = new SKPath();
        Shapes.AddStroke(grooveRing, groove, 4f);
        using var star = Paint.StarPath(new SKPoint(front.X, front.Y + 1f), 16f, 7.5f, 5, 1.5f);
        using var cuts = Union(grooveRing, star);
        using var face = coin.Op(cuts, SKPathOp.Difference);
        // A failed cut falls back to the uncut coin, so the glyph loses a detail but is still
        // drawn.
        Add(p, Union(face ?? coin, backPart ?? back));
    }

    public static void Camera(SKPath p)
    {
        using var body = Paint.RoundRectPath(new SKRect(8f, 26f, 66f, 76f), 10f);
        // The lens starts at x = 70 and the body ends at 66, so they stay separate shapes after
        // the union.
        using var lens = new SKPath();
        Shapes.AddPolygon(lens, 70f, 44f, 92f, 30f, 92f, 72f, 70f, 58f);
        using var all = Union(body, lens);
        using var play = new SKPath();
        Shapes.AddPolygon(play, 30f, 38f, 50f, 51f, 30f, 64f);
        Add(p, all.Op(play, SKPathOp.Difference));
    }

    public static void Stairs(SKPath p)
    {
        using var steps = new SKPath();
        steps.AddRoundRect(new SKRect(8f, 66f, 34f, 92f), 4f, 4f);
        steps.AddRoundRect(new SKRect(37f, 50f, 63f, 92f), 4f, 4f);
        steps.AddRoundRect(new SKRect(66f, 34f, 92f, 92f), 4f, 4f);
        using var line = new SKPath();
        line.MoveTo(14f, 48f);
        // The line ends inside the arrowhead, which hides its round cap.
        line.LineTo(56f, 16f);
        using var shaft = new SKPath();
        Shapes.AddStroke(shaft, line, 9f, SKStrokeCap.Round);
        using var head = new SKPath();
        Shapes.AddPolygon(head, 70f, 6f, 62f, 32f, 44f, 12f);
        using var arrow = Union(shaft, head);
        Add(p, Union(steps, arrow));
    }

    public static void Die(SKPath p)
    {
        using var face = Paint.RoundRectPath(new SKRect(12f, 12f, 88f, 88f), 16f);
        using var pips = new SKPath();
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(32f, 32f), (68f, 32f), (50f, 50f), (32f, 68f), (68f, 68f)])
            pips.AddCircle(x, y, 8f);
        // The pips do not overlap, so one operation cuts all five.
        Add(p, face.Op(pips, SKPathOp.Difference));
    }

    public static void Blocks(SKPath p)
    {
        using var squares = new SKPath();
        squares.AddRoundRect(new SKRect(10f, 10f, 46f, 46f), 7f, 7f);
        squares.AddRoundRect(new SKRect(54f, 10f, 90f, 46f), 7f, 7f);
        squares.AddRoundRect(new SKRect(10f, 54f, 46f, 90f), 7f, 7f);
        // Centred on (72, 72), the middle of the missing fourth square (54 to 90).
        using var spark = Shapes.Sparkle(new SKPoint(72f, 72f), 22f);
        Add(p, Union(squares, spark));
    }

    public static void Bubbles(SKPath p)
    {
        using var big = Shapes.Circle(new SKPoint(42f, 58f), 32f);
        using var shine = new SKPath();
        // Skia measures angles clockwise from the right, so 190 to 260 degrees is the upper left
        // of the bubble.
        shine.AddArc(new SKRect(22f, 38f, 62f, 78f), 190f, 70f);
        using var shineCut = new SKPath();
        Shapes.AddStroke(shineCut, shine, 7f, SKStrokeCap.Round);
        using var bigCut = big.Op(shineCut, SKPathOp.Difference);
        using var small = new SKPath();
        // The centres lie about 46.7 and 42.4 from the big bubble's, just over the summed radii of
        // 46 and 41, so the bubbles stay apart; enlarging one would fuse them.
        small.AddCircle(76f, 26f, 14f);
        small.AddCircle(84f, 64f, 9f);
        using var dots = new SKPath();
        dots.AddCircle(71f, 21f, 4f);
        dots.AddCircle(81f, 61f, 2.5f);
        using var smallCut = small.Op(dots, SKPathOp.Difference);
        Add(p, Union(bigCut ?? big, smallCut ?? small));
    }

    public static void Bulb(SKPath p)
    {
        using var glass = Shapes.Circle(new SKPoint(50f, 40f), 30f);
        using var neck = new SKPath();
        // The neck's top corners lie inside the glass circle, so the union leaves no seam.
        Shapes.AddPolygon(neck, 32f, 56f, 68f, 56f, 62f, 70f, 38f, 70f);
        using var bulb = Union(glass, neck);
        using var shine = new SKPath();
        shine.AddArc(new SKRect(30f, 20f, 70f, 60f), 200f, 60f);
        using var shineCut = new SKPath();
        Shapes.AddStroke(shineCut, shine, 6f, SKStrokeCap.Round);
        using var lit = bulb.Op(shineCut, SKPathOp.Difference);
        using var socket = new SKPath();
        socket.AddRoundRect(new SKRect(37f, 74f, 63f, 82f), 3f, 3f);
        socket.AddRoundRect(new SKRect(40f, 85f, 60f, 93f), 4f, 4f);
        Add(p, Union(lit ?? bulb, socket));
    }

    public static void Crown(SKPath p)
    {
        using var crown = new SKPath();
        Shapes.AddPolygon(crown, 10f, 30f, 30f, 54f, 50f, 18f, 70f, 54f, 90f, 30f, 82f, 76f, 18f, 76f);
        using var tips = new SKPath();
        tips.AddCircle(10f, 28f, 7f);
        tips.AddCircle(50f, 16f, 7f);
        tips.AddCircle(90f, 28f, 7f);
        // The band starts 4 units below the crown's base at y = 76 and so reads as a separate bar.
        tips.AddRoundRect(new SKRect(18f, 80f, 82f, 92f), 5f, 5f);
        using var all = Union(crown, tips);
        using var jewel = Shapes.Circle(new SKPoint(50f, 60f), 7f);
        Add(p, all.Op(jewel, SKPathOp.Difference));
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. If the operation fails, the result is a
    /// copy of the first shape and the second is dropped; copying keeps the result's lifetime apart
    /// from that of its input.
    /// </summary>
    private static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    /// <summary>Adds the finished outline (or nothing when a path operation failed) and disposes it.</summary>
    private static void Add(SKPath p, SKPath? shape)
    {
        if (shape is null)
            return;
        // AddPath copies the contours, so the shape can be disposed straight after; the target
        // path stays the caller's.
        p.AddPath(shape);
        shape.Dispose();
    }
}

/*
 * Paints three spinners and their backdrop, and registers each painter under an item name with a
 * natural size. Register hands the registry callbacks for names and name patterns; when "arm1" is
 * painted, the number captured from the name picks the colour and, for an arm, the outline too.
 * Arm, Hub and Blur draw in fixed design units set up by ArtBox.Fit and finish with a Restore,
 * while Background works from the real width and height. The painters share nothing but the colour
 * table, so they can run in any order.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Toys;

/// <summary>
/// The pictures of the package "FidgetSpinner": three different spinners (a red classic with round weights, a blue
/// one with teardrop lobes, a gold one with ringed petals), each as one arm "arm{k}", its bearing cap "hub{k}" and
/// the smeared disc "blur{k}" it becomes at speed, over a night-blue playroom background.
/// </summary>
public static class FidgetSpinnerArt
{
    public const string Package = "FidgetSpinner";

    /// <summary>
    /// Indexed by spinner number. A fourth entry also needs the count of 3 in Items raised, and a
    /// case in Arm if its outline is to differ from the default.
    /// </summary>
    private static readonly SKColor[] Bodies = [PaintColors.Hex(0xFF5A5F), PaintColors.Hex(0x3C9BFF), PaintColors.Hex(0xFFC23C)];

    public static IReadOnlyList<string> Items { get; } =
    [
        .. Enumerable.Range(0, 3).SelectMany(k => new[] { "arm" + k, "hub" + k, "blur" + k }),
        "bg",
        .. ToyButtonArt.Items,
    ];

    public static void Register(ArtRegistry art)
    {
        // The sizes repeat the design boxes the painters pass to ArtBox.Fit, so change both
        // together. The name in braces must match the one given to CaptureInt.
        art.AddPattern(Package, "arm{k:int}", 150f, 180f, (c, x) => Arm(c, x.Width, x.Height, x.CaptureInt("k")));
        art.AddPattern(Package, "hub{k:int}", 110f, 110f, (c, x) => Hub(c, x.Width, x.Height, x.CaptureInt("k")));
        art.AddPattern(Package, "blur{k:int}", 360f, 360f, (c, x) => Blur(c, x.Width, x.Height, x.CaptureInt("k")));
        art.Add(Package, "bg", 720f, 1280f, (c, x) => Background(c, x.Width, x.Height));
        ToyButtonArt.Register(art, Package);
    }

    /// <summary>
    /// Clamping gives an index beyond the table the nearest colour instead of an exception: 7
    /// becomes 2, gold. The switch in Arm sees the raw index, so there 7 takes the default outline.
    /// </summary>
    private static SKColor Body(int k) => Bodies[Math.Clamp(k, 0, Bodies.Length - 1)];

    /// <summary>One arm, its root at the bottom centre (the spinner's middle), its weight at the top.</summary>
    private static void Arm(SKCanvas canvas, float w, float h, int k)
    {
        ArtBox.Fit(canvas, w, h, 150f, 180f);
        var c = Body(k);
        using var path = new SKPath();
        switch (k)
        {
            case 1:
                // The three curves mirror each other about x = 75, so moving a point on one side
                // means moving its partner: 20 pairs with 130, 40 with 110.
                path.MoveTo(75f, 176f);
                path.CubicTo(20f, 150f, 12f, 70f, 40f, 40f);
                path.CubicTo(60f, 16f, 90f, 16f, 110f, 40f);
                path.CubicTo(138f, 70f, 130f, 150f, 75f, 176f);
                break;
            case 2:
                path.MoveTo(48f, 176f);
                path.LineTo(38f, 70f);
                // Runs clockwise from 160 degrees over the top to 20 degrees (160 + 220 = 380) on
                // a circle of radius 57 round (75, 65). Passing false joins it to the previous
                // point with a straight line instead of starting a new contour.
                path.ArcTo(new SKRect(18f, 8f, 132f, 122f), 160f, 220f, false);
                path.LineTo(102f, 176f);
                break;
            default:
                path.AddRoundRect(new SKRect(50f, 60f, 100f, 180f), 24f, 24f);
                path.AddCircle(75f, 58f, 50f);
                break;
        }

        path.Close();
        // Merges the overlapping bar and circle of the default shape, so that the edge stroke
        // follows one outline without inner seams. Simplify returns null on failure; the copy then
        // keeps body and path separate objects, each disposed once.
        using var body = path.Simplify() ?? new SKPath(path);
        Depth.Shadow(canvas, body, 5f, 5f, 0.35f);
        using (var fill = Fill.Linear(new SKPoint(20f, 10f), new SKPoint(130f, 170f), [c.Lighter(0.35f), c, c.Darker(0.25f)]))
            canvas.DrawPath(body, fill);
        Depth.InnerRim(canvas, body, 3f, 0.7f);
        using (var edge = Fill.Stroke(c.Darker(0.35f), 2.5f))
            canvas.DrawPath(body, edge);

        // The weight: a steel bearing in a ring, the part a finger flicks.
        var weight = k == 1 ? new SKPoint(75f, 62f) : new SKPoint(75f, 60f);
        using (var ring = Fill.Radial(new SKPoint(weight.X - 8f, weight.Y - 8f), 36f, [SKColors.White, PaintColors.Hex(0xC9CED9), PaintColors.Hex(0x7D8496)]))
            canvas.DrawCircle(weight, 30f, ring);
        using (var inner = Fill.Radial(new SKPoint(weight.X - 4f, weight.Y - 4f), 20f, [c.Lighter(0.5f), c.Darker(0.2f)]))
            canvas.DrawCircle(weight, 17f, inner);
        Paint.Glow(canvas, new SKPoint(weight.X - 10f, weight.Y - 12f), 10f, SKColors.White.Alpha(0.8f));
        canvas.Restore();
    }

    /// <summary>The bearing cap in the middle, the handle a finger drags.</summary>
    private static void Hub(SKCanvas canvas, float w, float h, int k)
    {
        ArtBox.Fit(canvas, w, h, 110f, 110f);
        var c = Body(k);
        var centre = new SKPoint(55f, 55f);
        using var disc = Shapes.Circle(centre, 48f);
        Depth.Shadow(canvas, disc, 4f, 5f, 0.4f);
        using (var steel = Fill.Radial(new SKPoint(42f, 40f), 60f, [SKColors.White, PaintColors.Hex(0xC4C9D6), PaintColors.Hex(0x6E7588)]))
            canvas.DrawPath(disc, steel);
        using (var cap = Fill.Radial(new SKPoint(46f, 44f), 38f, [c.Lighter(0.45f), c, c.Darker(0.3f)]))
            canvas.DrawCircle(centre, 32f, cap);
        using (var groove = Fill.Stroke(c.Darker(0.4f).Alpha(0.6f), 2f))
            canvas.DrawCircle(centre, 22f, groove);
        Paint.Glow(canvas, new SKPoint(44f, 40f), 14f, SKColors.White.Alpha(0.75f));
        canvas.Restore();
    }

    /// <summary>The spinner at speed: its colour smeared round in a soft ring, with streaks where the weights pass.</summary>
    private static void Blur(SKCanvas canvas, float w, float h, int k)
    {
        ArtBox.Fit(canvas, w, h, 360f, 360f);
        var c = Body(k);
        var centre = new SKPoint(180f, 180f);
        using (var disc = Fill.Radial(centre, 178f, [c.Alpha(0.55f), c.Alpha(0.5f), c.Lighter(0.2f).Alpha(0.35f), c.Alpha(0f)], [0f, 0.5f, 0.82f, 1f]))
            canvas.DrawCircle(centre, 178f, disc);
        using var streak = Fill.Stroke(SKColors.White.Alpha(0.35f), 6f);
        streak.StrokeCap = SKStrokeCap.Round;
        for (var i = 0; i < 6; i++)
        {
            // Radii grow from 110 to 155 in steps of 9, which leaves gaps of 3 between strokes 6
            // wide. Each arc spans 70 degrees but starts 61 after the last, so neighbours overlap
            // by 9 degrees and the streaks wind outwards.
            var r = 110f + (i * 9f);
            canvas.DrawArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), i * 61f, 70f, false, streak);
        }

        using var steel = Fill.Stroke(PaintColors.Hex(0xC9CED9).Alpha(0.7f), 14f);
        // In Arm the weight sits at y = 60 and the root at 180, 120 units apart, so a ring of
        // radius 118 follows the path the weights take.
        canvas.DrawCircle(centre, 118f, steel);
        canvas.Restore();
    }

    private static void Background(SKCanvas canvas, float w, float h)
    {
        Scenery.Sky(canvas, w, h, PaintColors.Hex(0x2A2F7A), PaintColors.Hex(0x3D2A7A), PaintColors.Hex(0x1A1A48));
        Scenery.StarField(canvas, new SKRect(0f, 0f, w, h), 70, 11, SKColors.White);
        Scenery.Bokeh(canvas, new SKRect(0f, 0f, w, h), 16, 12, PaintColors.Hex(0xA98BFF));
        using var ring = Fill.Stroke(SKColors.White.Alpha(0.06f), 3f);
        // At a width of 720 the radii run from 115.2 to 691.2; from the fourth ring on they pass
        // the half width of 360 and show as arcs cut by the sides.
        for (var i = 1; i <= 6; i++)
            canvas.DrawCircle(w * 0.5f, h * 0.55f, i * w * 0.16f, ring);
    }
}

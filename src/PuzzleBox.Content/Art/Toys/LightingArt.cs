/*
 * Paints a room, a hanging lamp and a wall switch as separate sprites, so that a screen can change
 * the light by swapping or adding items. Register binds each name to a painter through the private
 * Add; the lamp and the rocker each have one painter with an on flag that serves two names. Most
 * painters call ArtBox.Fit, draw back to front in design units and end with a Restore. Glow
 * instead scales straight from its width and height, and so has nothing to restore.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Toys;

/// <summary>
/// The pictures of the light switch's package "Lighting": a cosy room, the hanging lamp dark and lit with its warm
/// glow, the wall switch plate and its rocker in both positions.
/// </summary>
public static class LightingArt
{
    public const string Package = "Lighting";

    /// <summary>
    /// Shared by the lit bulb, its halo and the separate glow sprite, so a change here keeps the
    /// lamp and its light on the room in the same tone.
    /// </summary>
    private static readonly SKColor Warm = PaintColors.Hex(0xFFD27A);

    /// <summary>Every item this package paints, for checks that each one draws.</summary>
    public static IReadOnlyList<string> Items { get; } =
    [
        "room", "lamp_off", "lamp_on", "lamp_glow", "switch_plate", "rocker_off", "rocker_on", "score_plate",
        .. ToyButtonArt.Items,
    ];

    public static void Register(ArtRegistry art)
    {
        // The names here and in Items are two hand-kept lists: a new item has to go into both, or
        // a check that walks Items will not reach it.
        Add(art, "room", 720f, 1280f, Room);
        // Both states have the same size and geometry, so one can replace the other on screen
        // without a shift or a change of scale.
        Add(art, "lamp_off", 300f, 580f, (c, w, h) => Lamp(c, w, h, on: false));
        Add(art, "lamp_on", 300f, 580f, (c, w, h) => Lamp(c, w, h, on: true));
        Add(art, "lamp_glow", 700f, 700f, Glow);
        Add(art, "switch_plate", 240f, 340f, Plate);
        Add(art, "rocker_off", 120f, 180f, (c, w, h) => Rocker(c, w, h, on: false));
        Add(art, "rocker_on", 120f, 180f, (c, w, h) => Rocker(c, w, h, on: true));
        // Uses the bubble game's painter at the same 380 by 124, so a change to that plate shows
        // in both packages.
        Add(art, "score_plate", 380f, 124f, BubbleSheetArt.ScorePlate);
        ToyButtonArt.Register(art, Package);
    }

    /// <summary>
    /// Adapts painters that need just a canvas and a size to the registry's callback, and fills in
    /// the package name.
    /// </summary>
    private static void Add(ArtRegistry art, string item, float w, float h, Action<SKCanvas, float, float> paint) =>
        art.Add(Package, item, w, h, (c, x) => paint(c, x.Width, x.Height));

    /// <summary>Striped wallpaper, a picture frame and a plant, a skirting board and a wooden floor.</summary>
    private static void Room(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 720f, 1280f);
        Scenery.Sky(canvas, 720f, 1280f, PaintColors.Hex(0xFFE9C7), PaintColors.Hex(0xF9D3A8));
        using (var stripe = Fill.Solid(SKColors.White.Alpha(0.18f)))
        {
            // Ten stripes, from x = 0 to 648, each 30 wide with 42 of bare wall between. They stop
            // at 1080, where the floor begins.
            for (var x = 0f; x < 720f; x += 72f)
                canvas.DrawRect(x, 0f, 30f, 1080f, stripe);
        }

        Frame(canvas, new SKRect(440f, 500f, 620f, 640f));
        // The floor, planks, skirting and plant are placed from this line. The wallpaper's 1080
        // and the floor's height of 200 are written out, so they must be changed with it.
        var floorTop = 1080f;
        using (var floor = Fill.Vertical(floorTop, 1280f, PaintColors.Hex(0xC98A55), PaintColors.Hex(0x9A5E34)))
            canvas.DrawRect(0f, floorTop, 720f, 200f, floor);
        using (var plank = Fill.Stroke(PaintColors.Hex(0x7A4624).Alpha(0.4f), 2f))
        {
            // Draws four joints, at y = 1120, 1166, 1212 and 1258.
            for (var y = floorTop + 40f; y < 1280f; y += 46f)
                canvas.DrawLine(0f, y, 720f, y, plank);
        }

        using (var skirting = Fill.Vertical(floorTop - 26f, floorTop, SKColors.White, PaintColors.Hex(0xE8D6C0)))
            canvas.DrawRect(0f, floorTop - 26f, 720f, 26f, skirting);
        // Painted after the skirting board so that the pot stands in front of it; its base ends 6
        // units above the floor line.
        Plant(canvas, new SKPoint(110f, floorTop));
        canvas.Restore();
    }

    private static void Frame(SKCanvas canvas, SKRect r)
    {
        using var outer = Paint.RoundRectPath(r, 6f);
        Depth.Shadow(canvas, outer, 5f, 6f, 0.25f);
        using (var wood = Fill.Vertical(r.Top, r.Bottom, PaintColors.Hex(0xB8773F), PaintColors.Hex(0x8C532A)))
            canvas.DrawPath(outer, wood);
        // Leaves 14 units of wood on each side. The frame used by Room, 440 to 620 across and 500
        // to 640 down, gives a picture from (454, 514) to (606, 626).
        var inner = new SKRect(r.Left + 14f, r.Top + 14f, r.Right - 14f, r.Bottom - 14f);
        using (var sky = Fill.Vertical(inner.Top, inner.Bottom, PaintColors.Hex(0x9FDBFF), PaintColors.Hex(0xD9F3FF)))
            canvas.DrawRect(inner, sky);
        using var hill = new SKPath();
        hill.MoveTo(inner.Left, inner.Bottom);
        // The control point pulls the ridge up but stays inside the picture, and a quadratic curve
        // cannot leave the hull of its points. The hill therefore needs no clip at this frame
        // size.
        hill.QuadTo(inner.MidX - 20f, inner.Top + 40f, inner.Right, inner.Bottom - 20f);
        hill.LineTo(inner.Right, inner.Bottom);
        hill.Close();
        using (var green = Fill.Solid(PaintColors.Hex(0x6CCB6A)))
            canvas.DrawPath(hill, green);
        using var sun = Fill.Solid(PaintColors.Hex(0xFFD84A));
        canvas.DrawCircle(inner.Right - 30f, inner.Top + 28f, 14f, sun);
    }

    private static void Plant(SKCanvas canvas, SKPoint floor)
    {
        using var leaf = Fill.Vertical(floor.Y - 230f, floor.Y - 70f, PaintColors.Hex(0x5FCB6E), PaintColors.Hex(0x2E8F4A));
        // Seven leaves fan out from -51 to 51 degrees in steps of 17.
        for (var i = -3; i <= 3; i++)
        {
            canvas.Save();
            // Moves the origin to the foot of the leaf before rotating, so that the leaves turn
            // about a common root. That root lies 16 units below the pot's rim and is covered when
            // the pot is painted afterwards.
            canvas.Translate(floor.X, floor.Y - 80f);
            canvas.RotateDegrees(i * 17f);
            canvas.DrawOval(new SKRect(-18f, -150f, 18f, 0f), leaf);
            canvas.Restore();
        }

        var pot = new SKRect(floor.X - 52f, floor.Y - 96f, floor.X + 52f, floor.Y - 6f);
        using var potPath = new SKPath();
        // Tapers the pot from 104 wide at the rim to 76 at the base, 14 units in on each side.
        potPath.MoveTo(pot.Left, pot.Top);
        potPath.LineTo(pot.Right, pot.Top);
        potPath.LineTo(pot.Right - 14f, pot.Bottom);
        potPath.LineTo(pot.Left + 14f, pot.Bottom);
        potPath.Close();
        Depth.Shadow(canvas, potPath, 4f, 5f, 0.3f);
        using var clay = Fill.Vertical(pot.Top, pot.Bottom, PaintColors.Hex(0xF08A5D), PaintColors.Hex(0xC25A36));
        canvas.DrawPath(potPath, clay);
        Depth.Gloss(canvas, potPath, 0.3f, 0.4f);
    }

    /// <summary>A cord from the ceiling, a dome shade and the bulb under it, dark grey glass or lit warm white.</summary>
    private static void Lamp(SKCanvas canvas, float w, float h, bool on)
    {
        ArtBox.Fit(canvas, w, h, 300f, 580f);
        // Shifts the drawing down to make room for a longer cord: the cord's start at -120 lands
        // on the top edge of the box, and 460 units remain below the new origin. The y values that
        // follow are all in this shifted space.
        canvas.Translate(0f, 120f);
        using (var cord = Fill.Stroke(PaintColors.Hex(0x4A3A34), 5f))
            canvas.DrawLine(150f, -120f, 150f, 250f, cord);
        using (var cap = Fill.Vertical(236f, 262f, PaintColors.Hex(0x6A5A54), PaintColors.Hex(0x3A2E2A)))
            canvas.DrawRoundRect(new SKRect(132f, 236f, 168f, 264f), 6f, 6f, cap);

        var bulbCentre = new SKPoint(150f, 372f);
        // The halo goes down before the bulb and shade so that it lies behind them.
        if (on)
            Paint.Glow(canvas, bulbCentre, 70f, Warm.Alpha(0.9f));
        using (var bulb = on
            ? Fill.Radial(bulbCentre, 40f, [SKColors.White, PaintColors.Hex(0xFFF3C4), Warm])
            : Fill.Radial(new SKPoint(140f, 360f), 44f, [PaintColors.Hex(0xE6E9F0), PaintColors.Hex(0xA8AEC0), PaintColors.Hex(0x7A8096)]))
            canvas.DrawCircle(bulbCentre, 36f, bulb);

        // Painted after the bulb, which spans y = 336 to 408, so that the shade and its rim hide
        // the upper part and about 38 units of glass show below. The shade's top at 258 overlaps
        // the cap, which ends at 264, and so leaves no gap.
        using var shade = new SKPath();
        shade.MoveTo(138f, 258f);
        shade.CubicTo(70f, 266f, 34f, 320f, 26f, 362f);
        shade.LineTo(274f, 362f);
        shade.CubicTo(266f, 320f, 230f, 266f, 162f, 258f);
        shade.Close();
        Depth.Shadow(canvas, shade, 6f, 8f, 0.3f);
        var body = on ? PaintColors.Hex(0x3CC6A8) : PaintColors.Hex(0x2F8F7C);
        using (var fill = Fill.Vertical(258f, 362f, body.Lighter(0.3f), body.Darker(0.15f)))
            canvas.DrawPath(shade, fill);
        Depth.Gloss(canvas, shade, 0.35f, 0.5f);
        using (var rim = Fill.Solid(body.Darker(0.3f)))
            canvas.DrawRoundRect(new SKRect(20f, 354f, 280f, 370f), 8f, 8f, rim);
        if (on)
        {
            // Drawn last, over the rim's lower edge and the bulb, as a thin band of light that
            // fades out at y = 372, just before its rectangle ends at 374.
            using var inside = Fill.Vertical(362f, 372f, Warm.Lighter(0.5f).Alpha(0.9f), Warm.Alpha(0f));
            canvas.DrawRect(28f, 362f, 244f, 12f, inside);
        }

        canvas.Restore();
    }

    /// <summary>The lamp's warm light on the room, drawn additively.</summary>
    private static void Glow(SKCanvas canvas, float w, float h)
    {
        var c = new SKPoint(w / 2f, h * 0.42f);
        // The smaller side sets the radius, so the light stays a circle in any box. At 700 by 700
        // the centre is (350, 294) and the radius 350, where the last colour stop has faded to
        // nothing.
        var r = Math.Min(w, h) / 2f;
        using var light = Fill.Radial(c, r, [Warm.Alpha(0.55f), Warm.Alpha(0.22f), Warm.Alpha(0f)], [0f, 0.45f, 1f]);
        canvas.DrawCircle(c, r, light);
    }

    /// <summary>A white wall plate with two screws; the game tints it grey in the dark.</summary>
    private static void Plate(SKCanvas canvas, float w, float h)
    {
        ArtBox.Fit(canvas, w, h, 240f, 340f);
        var r = new SKRect(12f, 10f, 228f, 326f);
        using var path = Paint.RoundRectPath(r, 30f);
        Depth.Shadow(canvas, path, 8f, 10f, 0.3f);
        using (var fill = Fill.Vertical(r.Top, r.Bottom, SKColors.White, PaintColors.Hex(0xE4E6EE)))
            canvas.DrawPath(path, fill);
        Depth.InnerRim(canvas, path, 3f, 0.9f);
        using (var edge = Fill.Stroke(PaintColors.Hex(0xC4C8D6), 2f))
            canvas.DrawPath(path, edge);
        // The recess is 132 by 210, which leaves a 120 by 180 rocker a margin of 6 at the sides
        // and 15 above and below when both are shown at the same scale.
        using (var recess = Fill.Vertical(66f, 276f, PaintColors.Hex(0xBFC4D2), PaintColors.Hex(0xDDE0EA)))
            canvas.DrawRoundRect(new SKRect(54f, 66f, 186f, 276f), 18f, 18f, recess);
        // The screws sit about midway in the bands between the plate's edge and the recess.
        Screw(canvas, new SKPoint(120f, 38f));
        Screw(canvas, new SKPoint(120f, 300f));
        canvas.Restore();
    }

    private static void Screw(SKCanvas canvas, SKPoint c)
    {
        using (var head = Fill.Radial(new SKPoint(c.X - 2f, c.Y - 2f), 9f, [SKColors.White, PaintColors.Hex(0xA6ABBA)]))
            canvas.DrawCircle(c, 8f, head);
        using var slot = Fill.Stroke(PaintColors.Hex(0x7E8496), 2f);
        canvas.DrawLine(c.X - 5f, c.Y + 3f, c.X + 5f, c.Y - 3f, slot);
    }

    /// <summary>The rocker tipped up (on, with a green lit mark) or down (off, with a grey mark).</summary>
    private static void Rocker(SKCanvas canvas, float w, float h, bool on)
    {
        ArtBox.Fit(canvas, w, h, 120f, 180f);
        var r = new SKRect(8f, 6f, 112f, 174f);
        using var path = Paint.RoundRectPath(r, 16f);
        Depth.Shadow(canvas, path, on ? 6f : 2f, 6f, 0.35f);
        // The two states use the same end colours in reverse order, so the raised end is white and
        // the pressed end grey.
        var top = on ? SKColors.White : PaintColors.Hex(0xD2D6E2);
        var bottom = on ? PaintColors.Hex(0xD2D6E2) : SKColors.White;
        using (var fill = Fill.Vertical(r.Top, r.Bottom, top, PaintColors.Hex(0xEEF0F5), bottom))
            canvas.DrawPath(path, fill);
        using (var edge = Fill.Stroke(PaintColors.Hex(0xB4B9C8), 2f))
            canvas.DrawPath(path, edge);

        // The pressed half sits in shadow; the raised half catches the light.
        var pressed = on ? new SKRect(r.Left, r.MidY, r.Right, r.Bottom) : new SKRect(r.Left, r.Top, r.Right, r.MidY);
        // The clip keeps the square-cornered shade inside the rocker's rounded outline. This inner
        // Save and Restore drop just the clip and leave the fitted scale in place for the mark.
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var shade = Fill.Solid(PaintColors.Hex(0x6A7088).Alpha(0.18f)))
            canvas.DrawRect(pressed, shade);
        canvas.Restore();

        // The heights 46 and 134 mirror each other about the middle at 90, which puts the mark on
        // the raised half, clear of the shade.
        var mark = new SKPoint(60f, on ? 46f : 134f);
        var markColor = on ? PaintColors.Hex(0x3DDC6A) : PaintColors.Hex(0x9AA0B4);
        if (on)
            Paint.Glow(canvas, mark, 22f, markColor.Alpha(0.7f));
        using var dot = Fill.Solid(markColor);
        canvas.DrawRoundRect(new SKRect(mark.X - 16f, mark.Y - 5f, mark.X + 16f, mark.Y + 5f), 5f, 5f, dot);
        canvas.Restore();
    }
}

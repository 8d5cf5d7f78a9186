/*
 * Draws a round medal in layers on a 140 by 140 layout that ArtBox.Fit maps to the requested size.
 * Draw paints rosette, disc, pictogram and highlights in that order, each over the last. Mask
 * fills the same outline with a translucent dark colour; both take it from Rosette, so the veil
 * lines up with the medal when both get the same size. The Restore that ends each method undoes
 * the fit.
 */
using PuzzleBox.Content.Art.Hub;
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Achievements;

/// <summary>
/// An achievement medal: a scalloped gold rosette around a glossy disc of the achievement's colour with its
/// white pictogram, and the dark rosette-shaped veil laid over the part of a medal not yet earned.
/// </summary>
public static class MedalArt
{
    public const float Size = 140f;

    private static readonly SKPoint Centre = new(70f, 70f);
    private const float RosetteRadius = 58f;
    /// <summary>
    /// Scallops are centred on the rosette's edge, so the medal reaches 58 + 9 = 67 units from the
    /// centre and spans 3 to 137 of the 140 units.
    /// </summary>
    private const float ScallopRadius = 9f;
    private const int Scallops = 18;
    private const float DiscRadius = 46f;
    private const float GlyphBox = 60f;

    public static void Draw(SKCanvas canvas, float width, float height, SKColor color, Action<SKPath> glyph)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        using var rosette = Rosette();
        Depth.Shadow(canvas, rosette, 4f, 5f, 0.32f);
        using (var gold = Fill.Radial(new SKPoint(52f, 44f), 90f, [PaintColors.Hex(0xFFF0A8), PaintColors.Hex(0xFFCC3D), PaintColors.Hex(0xE0921A)], [0f, 0.45f, 1f]))
            canvas.DrawPath(rosette, gold);
        using (var rim = Fill.Stroke(PaintColors.Hex(0xB8701A).Alpha(0.8f), 2.5f))
            canvas.DrawPath(rosette, rim);

        using var disc = Shapes.Circle(Centre, DiscRadius);
        // The bevel's circle ends at y 120 and the disc at y 116, so a crescent 4 units deep stays
        // visible below once the disc covers the rest.
        using (var bevel = Fill.Solid(PaintColors.Hex(0xB8701A).Alpha(0.55f)))
            canvas.DrawCircle(Centre.X, Centre.Y + 2.5f, DiscRadius + 1.5f, bevel);
        using (var paint = Fill.Radial(new SKPoint(56f, 50f), 70f, [color.Lighter(0.45f), color, color.Darker(0.3f)], [0f, 0.5f, 1f]))
            canvas.DrawPath(disc, paint);
        using (var ring = Fill.Stroke(SKColors.White.Alpha(0.55f), 3f))
            canvas.DrawCircle(Centre.X, Centre.Y, DiscRadius - 5f, ring);

        canvas.Save();
        // GlyphArt draws from the origin, so the 60-unit box is moved to (40, 41), which puts the
        // pictogram one unit below the medal's centre.
        canvas.Translate(Centre.X - (GlyphBox / 2f), Centre.Y - (GlyphBox / 2f) + 1f);
        GlyphArt.Draw(canvas, GlyphBox, GlyphBox, glyph);
        canvas.Restore();

        // The gloss comes after the pictogram so that it shines over both it and the disc.
        Depth.Gloss(canvas, disc, 0.32f, 0.48f);
        Depth.Sparkle(canvas, new SKPoint(110f, 28f), 9f, SKColors.White);
        canvas.Restore();
    }

    /// <summary>The rosette's silhouette in a dark veil.</summary>
    public static void Mask(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        using var rosette = Rosette();
        using var veil = Fill.Solid(PaintColors.Hex(0x24164F).Alpha(0.62f));
        canvas.DrawPath(rosette, veil);
        canvas.Restore();
    }

    /// <summary>
    /// Builds a circle ringed by 18 small ones, 20 degrees apart. Simplify merges them into one
    /// outline; without it the rim stroke would also trace the arcs inside the rosette. If it
    /// returns null, a copy is handed back, since shape itself is disposed on return. The caller
    /// disposes the result.
    /// </summary>
    private static SKPath Rosette()
    {
        using var shape = new SKPath();
        shape.AddCircle(Centre.X, Centre.Y, RosetteRadius);
        for (var i = 0; i < Scallops; i++)
        {
            var angle = i * MathF.Tau / Scallops;
            shape.AddCircle(Centre.X + (MathF.Cos(angle) * RosetteRadius), Centre.Y + (MathF.Sin(angle) * RosetteRadius), ScallopRadius);
        }

        return shape.Simplify() ?? new SKPath(shape);
    }
}

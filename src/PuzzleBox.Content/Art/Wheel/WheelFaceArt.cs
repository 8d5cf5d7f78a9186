using PuzzleBox.Content.Art.Kit;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Wheel;

/// <summary>
/// The turning face of the lucky wheel: eight candy-coloured slots split by gold spokes, the highlight of a
/// winning slot, and the still shine laid over the face.
/// </summary>
public static class WheelFaceArt
{
    public const float Size = 540f;

    private const float Radius = Size / 2f;

    private static readonly SKColor[] Slots =
    [
        new(0xFF, 0x5C, 0x9A), new(0xFF, 0xB8, 0x2E), new(0x2E, 0xC4, 0xB6), new(0x8A, 0x5C, 0xF6),
        new(0xFF, 0x7A, 0x3A), new(0x3D, 0xC8, 0x74), new(0x4A, 0x98, 0xFF), new(0xF0, 0x4E, 0x62),
    ];

    private static SKPoint Centre => new(Radius, Radius);

    public static void Face(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        DrawFace(canvas);
        canvas.Restore();
    }

    /// <summary>
    /// The face smeared along its turn, the look of the wheel at speed: copies turned across a few degrees,
    /// added up in equal parts so that the colours average.
    /// </summary>
    public static void Blur(SKCanvas canvas, float width, float height)
    {
        const int Copies = 28;
        const float Spread = 16f;
        ArtBox.Fit(canvas, width, height, Size, Size);
        using var share = new SKPaint { BlendMode = SKBlendMode.Plus, Color = SKColors.White.WithAlpha(255 / Copies) };
        for (var i = 0; i < Copies; i++)
        {
            canvas.SaveLayer(share);
            canvas.RotateDegrees((Spread * i / (Copies - 1)) - (Spread / 2f), Radius, Radius);
            DrawFace(canvas);
            canvas.Restore();
        }

        canvas.Restore();
    }

    private static void DrawFace(SKCanvas canvas)
    {
        var c = Centre;
        var box = new SKRect(0, 0, Size, Size);
        for (var i = 0; i < Slots.Length; i++)
        {
            using var slice = Slice(box, i);
            using var paint = Fill.Radial(c, Radius, [Slots[i].Darker(0.12f), Slots[i], Slots[i].Lighter(0.18f)], [0.15f, 0.7f, 1f]);
            canvas.DrawPath(slice, paint);

            // A soft band along the outer edge of every slot gives the face a rounded, candy feel.
            using var band = Fill.Stroke(SKColors.White.Alpha(0.18f), 18f);
            canvas.DrawArc(new SKRect(14, 14, Size - 14, Size - 14), StartAngle(i), 45f, false, band);
        }

        using (var spokeShadow = Fill.Stroke(new SKColor(0x7A, 0x3A, 0x00).Alpha(0.35f), 9f))
        using (var spoke = Fill.Stroke(new SKColor(0xFF, 0xE2, 0x7A), 5f))
        {
            for (var i = 0; i < Slots.Length; i++)
            {
                var a = StartAngle(i) * MathF.PI / 180f;
                var end = new SKPoint(c.X + (MathF.Cos(a) * Radius), c.Y + (MathF.Sin(a) * Radius));
                canvas.DrawLine(c, end, spokeShadow);
                canvas.DrawLine(c, end, spoke);
            }
        }

        using (var inner = Fill.Radial(c, 90f, [new SKColor(0x4A, 0x1E, 0x8A).Alpha(0.35f), new SKColor(0x4A, 0x1E, 0x8A).WithAlpha(0)], [0.6f, 1f]))
            canvas.DrawCircle(c, 90f, inner);
        using var edge = Fill.Stroke(new SKColor(0xFF, 0xE2, 0x7A), 6f);
        canvas.DrawCircle(c, Radius - 3f, edge);
    }

    /// <summary>The first slot glowing (it turns with the face to the slot that won): a warm light and a bright gold edge.</summary>
    public static void Win(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        var box = new SKRect(6, 6, Size - 6, Size - 6);
        using var slice = Slice(box, Slots.Length - 1);
        using (var light = Fill.Radial(Centre, Radius, [SKColors.White.Alpha(0.15f), new SKColor(0xFF, 0xF4, 0xC0).Alpha(0.7f)], [0.2f, 1f]))
            canvas.DrawPath(slice, light);
        using (var glow = Fill.Stroke(new SKColor(0xFF, 0xD8, 0x30).Alpha(0.9f), 26f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
            canvas.DrawPath(slice, glow);
        }

        using (var edge = Fill.Stroke(new SKColor(0xFF, 0xFA, 0xE0), 9f))
        {
            edge.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(slice, edge);
        }

        canvas.Restore();
    }

    /// <summary>Light from the upper left across the face; it stays still while the face turns under it.</summary>
    public static void Shine(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, Size, Size);
        var c = Centre;
        canvas.Save();
        using (var face = Shapes.Circle(c, Radius - 4f))
            canvas.ClipPath(face, SKClipOperation.Intersect, true);
        using (var shine = new SKPath())
        {
            shine.AddOval(new SKRect(-40, -60, Size * 0.78f, Size * 0.5f));
            using var paint = Fill.Linear(new SKPoint(0, 0), new SKPoint(Size * 0.45f, Size * 0.5f),
                [SKColors.White.Alpha(0.3f), SKColors.White.WithAlpha(0)]);
            canvas.DrawPath(shine, paint);
        }

        using (var rimShade = Fill.Radial(c, Radius, [SKColors.Black.WithAlpha(0), new SKColor(0x2A, 0x10, 0x50).Alpha(0.28f)], [0.82f, 1f]))
            canvas.DrawCircle(c, Radius, rimShade);
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>Slot <paramref name="i"/> counted clockwise from the one just right of the top.</summary>
    private static float StartAngle(int i) => -90f + (i * 45f);

    private static SKPath Slice(SKRect box, int i)
    {
        var slice = new SKPath();
        slice.MoveTo(box.MidX, box.MidY);
        slice.ArcTo(box, StartAngle(i), 45f, false);
        slice.Close();
        return slice;
    }
}

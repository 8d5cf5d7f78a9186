/*
 * Registers the painters for the package "Gallery". Each scales its shapes from the size in its
 * context, and the static lambdas hold no state between calls.
 */
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Tests.Snapshots;

/// <summary>Painters for the gallery package's pictures (test art, not shipped).</summary>
public static class GalleryArt
{
    public static void Register(ArtRegistry registry)
    {
        registry.Add("Gallery", "gem", 100, 100, static (canvas, c) =>
        {
            // The shorter side sets the radius, so the ball stays round and inside a box that is
            // not square.
            var r = Math.Min(c.Width, c.Height) * 0.42f;
            Paint.Ball(canvas, new SKPoint(c.Width / 2, c.Height / 2), r, new SKColor(0x74, 0xB9, 0xFF));
        });
        // A corner radius of half the height makes the ends full half circles.
        registry.Add("Gallery", "bar", 200, 40, static (canvas, c) =>
            Paint.RoundRect(canvas, new SKRect(0, 0, c.Width, c.Height), c.Height / 2, new SKColor(0xFD, 0xCB, 0x6E), new SKColor(0xE1, 0x70, 0x55)));
        registry.Add("Gallery", "trophy", 100, 100, static (canvas, c) =>
            Paint.Star(canvas, new SKPoint(c.Width / 2, c.Height / 2), Math.Min(c.Width, c.Height) * 0.45f, new SKColor(0xFF, 0xC8, 0x3D)));
        registry.Add("Gallery", "star", 60, 60, static (canvas, c) =>
            Paint.Star(canvas, new SKPoint(c.Width / 2, c.Height / 2), Math.Min(c.Width, c.Height) * 0.45f, new SKColor(0xFF, 0x76, 0x75)));
        registry.AddPattern("Gallery", "spin_{frame}", 80, 80, static (canvas, c) =>
        {
            // Each frame turns the dot by 90 degrees, clockwise because y points down. At 80 x 80
            // frame 0 puts it at (57.6, 40) and frame 1 at (40, 57.6); frame 4 looks like frame 0.
            // The captured text must be a number.
            var frame = c.CaptureInt("frame");
            var centre = new SKPoint(c.Width / 2, c.Height / 2);
            Paint.Ball(canvas, centre, c.Width * 0.4f, new SKColor(0x55, 0xEF, 0xC4));
            var angle = (frame * 90f) * MathF.PI / 180f;
            var dot = new SKPoint(centre.X + (MathF.Cos(angle) * c.Width * 0.22f), centre.Y + (MathF.Sin(angle) * c.Width * 0.22f));
            Paint.Ball(canvas, dot, c.Width * 0.1f, SKColors.White, shadow: false);
        });
    }
}

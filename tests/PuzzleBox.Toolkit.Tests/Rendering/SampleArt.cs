/*
 * Registers painters under the package "Sample" for the sample sheet. Register only stores the
 * callbacks; each paints later on the canvas it is handed, taking its measures from ctx.Width and
 * ctx.Height. The numbers passed with each name are the sizes the sheet also asks for.
 */
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Tests.Rendering;

/// <summary>A few painters for the sample sheet, to see the paint helpers at work.</summary>
internal static class SampleArt
{
    public static void Register(ArtRegistry registry)
    {
        registry.Add("Sample", "button", 300, 96, (canvas, ctx) =>
            Paint.Candy(canvas, new SKRect(4, 2, ctx.Width - 4, ctx.Height - 4), ctx.Height * 0.4f, PaintColors.Hex(0x22C55E)));

        // One painter serves a family of names: "redsanzi3" gives the value 3, while the text
        // captured as set is not used in painting.
        registry.AddPattern("Sample", "{set}sanzi{value:int}", 100, 100, (canvas, ctx) =>
        {
            var colors = new uint[] { 0xF97316, 0xEAB308, 0x22C55E, 0x06B6D4, 0x6366F1, 0xEC4899 };
            var value = ctx.CaptureInt("value");
            // Values start at 1 and the six colours repeat: 1 takes index 0, 6 takes index 5 and 7
            // is back at 0. A value of 0 would give index -1 and throw.
            var color = PaintColors.Hex(colors[(value - 1) % colors.Length]);
            Paint.Candy(canvas, new SKRect(4, 4, ctx.Width - 4, ctx.Height - 4), ctx.Width * 0.22f, color);
            Paint.NumberText(canvas, value.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new SKPoint(ctx.Width / 2, ctx.Height * 0.45f), ctx.Height * 0.46f, SKColors.White, PaintColors.Darken(color, 0.45f));
        });

        registry.Add("Sample", "star", 120, 120, (canvas, ctx) =>
        {
            var c = new SKPoint(ctx.Width / 2, ctx.Height / 2);
            // The glow goes down first so that the star covers its middle.
            Paint.Glow(canvas, c, ctx.Width * 0.5f, new SKColor(255, 230, 120, 120));
            Paint.Star(canvas, c, ctx.Width * 0.42f, PaintColors.Hex(0xFACC15));
        });

        registry.Add("Sample", "ball", 100, 100, (canvas, ctx) =>
            Paint.Ball(canvas, new SKPoint(ctx.Width / 2, ctx.Height / 2), ctx.Width * 0.42f, PaintColors.Hex(0x3B82F6)));

        registry.Add("Sample", "badge", 110, 120, (canvas, ctx) =>
        {
            using var shield = new SKPath();
            shield.MoveTo(ctx.Width / 2, 6);
            shield.LineTo(ctx.Width - 8, 22);
            shield.QuadTo(ctx.Width - 6, ctx.Height * 0.75f, ctx.Width / 2, ctx.Height - 6);
            shield.QuadTo(6, ctx.Height * 0.75f, 8, 22);
            shield.Close();
            // Shadow, fill, rim and number are painted from back to front; another order would
            // hide the earlier steps.
            Paint.SoftShadow(canvas, shield, 4, 3);
            Paint.Fill(canvas, shield, shield.Bounds, PaintColors.Hex(0xA78BFA), PaintColors.Hex(0x6D28D9));
            Paint.Stroke(canvas, shield, 4, PaintColors.Hex(0xFDE68A));
            Paint.NumberText(canvas, "12", new SKPoint(ctx.Width / 2, ctx.Height * 0.48f), 44, SKColors.White, PaintColors.Hex(0x4C1D95));
        });
    }
}

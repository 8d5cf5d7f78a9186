using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Stage;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Snapshots;

/// <summary>
/// Draws a stage into the Skia raster over a light grey background and writes it to PNG: the way every
/// snapshot, of a component or of a game scene, is taken. The UI graphics services must be set.
/// </summary>
public static class StageSnapshot
{
    /// <summary>What shows where nothing is drawn; a picture of nothing but this colour is blank.</summary>
    public static readonly ColorF Background = new(0.93f, 0.94f, 0.96f);

    /// <summary>
    /// Draws the top-left <paramref name="width"/> x <paramref name="height"/> design units of <paramref name="stage"/>
    /// at <paramref name="pixelScale"/> pixels per unit to <paramref name="file"/> (its folder is made).
    /// </summary>
    public static StageShot Render(UIStage stage, float width, float height, float pixelScale, string file)
    {
        using var renderer = new SkiaRenderer(pixelScale, MathF.Max(1f, width), MathF.Max(1f, height));
        renderer.BeginFrame(Background);
        stage.Render(renderer);
        renderer.EndFrame();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        renderer.SavePng(file);
        return new StageShot(file, stage.LastQuadCount, IsBlank(renderer));
    }

    /// <summary>Whether a grid of about 64 x 64 samples of the raster all match <see cref="Background"/>.</summary>
    public static bool IsBlank(SkiaRenderer renderer)
    {
        var bg = new SKColor((byte)(Background.R * 255), (byte)(Background.G * 255), (byte)(Background.B * 255));
        var stepX = Math.Max(1, renderer.PixelWidth / 64);
        var stepY = Math.Max(1, renderer.PixelHeight / 64);
        for (var y = 0; y < renderer.PixelHeight; y += stepY)
        {
            for (var x = 0; x < renderer.PixelWidth; x += stepX)
            {
                var p = renderer.GetPixel(x, y);
                if (Math.Abs(p.Red - bg.Red) + Math.Abs(p.Green - bg.Green) + Math.Abs(p.Blue - bg.Blue) > 12)
                    return false;
            }
        }

        return true;
    }
}

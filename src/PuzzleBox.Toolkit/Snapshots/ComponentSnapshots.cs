using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tweening;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Snapshots;

/// <summary>
/// Renders components of the loaded packages to PNG with the Skia raster, each on a stage of its own at
/// the component's size, after its auto-play transitions have run for a moment. The UI graphics services
/// must be set.
/// </summary>
public static class ComponentSnapshots
{
    private static readonly ColorF Background = new(0.93f, 0.94f, 0.96f);

    /// <summary>Renders every component of every loaded package to <paramref name="folder"/>/Package/Component.png.</summary>
    public static IReadOnlyList<SnapshotResult> RenderAll(string folder, float pixelScale = 2f)
    {
        var results = new List<SnapshotResult>();
        foreach (var package in UIPackages.All.OrderBy(p => p.Name, StringComparer.Ordinal))
        {
            foreach (var component in package.ComponentNames.Order(StringComparer.Ordinal))
            {
                var file = Path.Combine(folder, package.Name, component + ".png");
                if (Render(package.Name, component, file, pixelScale) is { } result)
                    results.Add(result);
            }
        }

        return results;
    }

    /// <summary>Renders one component to <paramref name="file"/>; null when it cannot be created.</summary>
    public static SnapshotResult? Render(string package, string component, string file, float pixelScale = 2f)
    {
        var previous = UIStage.Current;
        var stage = new UIStage();
        try
        {
            if (UIPackages.Create(package, component) is not { } node)
                return null;
            stage.Root.AddChild(node);
            node.Position = System.Numerics.Vector2.Zero;
            for (var i = 0; i < 30; i++)
                UIClock.Advance(1f / 60f);

            using var renderer = new SkiaRenderer(pixelScale, MathF.Max(1f, node.Width), MathF.Max(1f, node.Height));
            renderer.BeginFrame(Background);
            stage.Render(renderer);
            renderer.EndFrame();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            renderer.SavePng(file);
            var blank = IsBlank(renderer);
            node.Dispose();
            return new SnapshotResult(package, component, file, stage.LastQuadCount, blank);
        }
        finally
        {
            UIStage.Restore(previous);
        }
    }

    private static bool IsBlank(SkiaRenderer renderer)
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

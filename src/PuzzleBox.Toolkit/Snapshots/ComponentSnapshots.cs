using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Toolkit.Snapshots;

/// <summary>
/// Renders components of the loaded packages to PNG with the Skia raster, each on a stage of its own at
/// the component's size with its top-left corner at the origin, after its auto-play transitions have run
/// for a moment. The UI graphics services must be set.
/// </summary>
public static class ComponentSnapshots
{
    /// <summary>Renders every component of every loaded package to <paramref name="folder"/>/Package/Component.png.</summary>
    public static IReadOnlyList<SnapshotResult> RenderAll(string folder, float pixelScale = 1f)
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
    public static SnapshotResult? Render(string package, string component, string file, float pixelScale = 1f)
    {
        var previous = UIStage.Current;
        var stage = new UIStage();
        try
        {
            if (UIPackages.Create(package, component) is not { } node)
                return null;
            stage.Root.AddChild(node);
            // The top-left corner at the origin, also for a component placed by its pivot.
            node.Position = System.Numerics.Vector2.Zero;
            node.Position = -node.GlobalPosition;
            for (var i = 0; i < 30; i++)
                UIClock.Advance(1f / 60f);

            var shot = StageSnapshot.Render(stage, node.Width, node.Height, pixelScale, file);
            node.Dispose();
            return new SnapshotResult(package, component, shot.File, shot.Quads, shot.Blank);
        }
        finally
        {
            UIStage.Restore(previous);
        }
    }
}

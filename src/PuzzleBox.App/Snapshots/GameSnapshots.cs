using PuzzleBox.App.Boot;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Snapshots;

namespace PuzzleBox.App.Snapshots;

/// <summary>
/// Renders the game's UI components and its named scenes to PNG, each in a headless run of its own with
/// the game's real pictures and effects; an item nobody paints is drawn as a placeholder tile and listed.
/// </summary>
public static class GameSnapshots
{
    public const string ScenesFolder = "scenes";

    /// <summary>
    /// Every component of every package of the assets (and of each folder in <paramref name="extraPackages"/>)
    /// to <paramref name="folder"/>/Package/Component.png.
    /// </summary>
    public static SnapshotRun<SnapshotResult> RenderComponents(
        string folder, float pixelScale, IReadOnlyList<string>? extraPackages = null, string? assets = null, LogListener? echo = null)
    {
        using var game = HeadlessGame.Boot(g => g.AttachUi(placeholders: true), Options(assets), echo);
        var ui = Path.Combine(game.Platform.Resources.Root, "ui");
        foreach (var package in Directory.Exists(ui) ? Directory.GetDirectories(ui) : [])
            UIPackages.Add($"UI/{Path.GetFileName(package)}");
        foreach (var package in extraPackages ?? [])
            UIPackages.AddFromDirectory(package);

        var shots = ComponentSnapshots.RenderAll(folder, pixelScale);
        return new SnapshotRun<SnapshotResult>(shots, [.. game.Graphics!.Placeholders!.Items], [.. game.Log.Problems]);
    }

    /// <summary>
    /// Every scene of <paramref name="scenes"/> (default <see cref="SnapshotScenes.All"/>) to <paramref name="folder"/>/scenes/Name.png,
    /// on a device set to <paramref name="language"/> (default English).
    /// </summary>
    public static SnapshotRun<SceneShot> RenderScenes(
        string folder, float pixelScale, string? assets = null, LogListener? echo = null, IReadOnlyList<SnapshotScene>? scenes = null, string? language = null)
    {
        var shots = new List<SceneShot>();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var problems = new List<LogEntry>();
        foreach (var scene in scenes ?? SnapshotScenes.All)
        {
            var run = RenderScene(scene, folder, pixelScale, assets, echo, language);
            shots.AddRange(run.Shots);
            missing.UnionWith(run.Missing);
            problems.AddRange(run.Problems);
        }

        return new SnapshotRun<SceneShot>(shots, [.. missing], problems);
    }

    /// <summary>
    /// Boots the game, runs the scene's set-up and its seconds, and renders the whole stage. A set-up that
    /// fails is logged as a problem of the scene and the stage is rendered as it stands.
    /// </summary>
    public static SnapshotRun<SceneShot> RenderScene(
        SnapshotScene scene, string folder, float pixelScale, string? assets = null, LogListener? echo = null, string? language = null)
    {
        using var game = HeadlessGame.BootGame(Options(assets, language), placeholders: true, echo: echo);
        try
        {
            scene.PlayIn(game);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"Scene \"{scene.Name}\" could not be set up: {e.GetType().Name}: {e.Message}");
        }

        var stage = game.Stage!;
        var file = Path.Combine(folder, ScenesFolder, scene.Name + ".png");
        var shot = StageSnapshot.Render(stage, stage.Width, stage.Height, pixelScale, file);
        return new SnapshotRun<SceneShot>([new SceneShot(scene.Name, shot)], [.. game.Graphics!.Placeholders!.Items], [.. game.Log.Problems]);
    }

    private static HeadlessOptions Options(string? assets, string? language = null) =>
        language is null ? new() { AssetsRoot = assets } : new() { AssetsRoot = assets, Language = language };
}

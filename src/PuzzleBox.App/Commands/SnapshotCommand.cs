using System.CommandLine;
using PuzzleBox.App.Boot;
using PuzzleBox.App.Snapshots;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Snapshots;

namespace PuzzleBox.App.Commands;

/// <summary>Renders every UI component and the named game scenes to PNG, headless, with the Skia raster.</summary>
public sealed class SnapshotCommand : AppCommand
{
    private readonly Option<string> _out = AppOptions.Text("--out", "DIR", "folder for the PNGs (one sub-folder per package, and scenes/)");
    private readonly Option<string> _packages = AppOptions.Text("--packages", "DIR", "also render the package in DIR (or every package folder inside DIR)");
    private readonly Option<float?> _scale = AppOptions.Fraction("--scale", "N", "pixels per design unit (default 1; 2 for crisp checks)", 0f, 8f);
    private readonly Option<string> _assets = AppOptions.Assets();

    public SnapshotCommand()
        : base("snapshot", "renders every UI component and the game scenes to PNG")
    {
        _out.Required = true;
        Options.Add(_out);
        Options.Add(_packages);
        Options.Add(_scale);
        Options.Add(_assets);
    }

    protected override int Run(CommandRun run)
    {
        var output = run.Get(_out)!;
        var scale = run.Get(_scale) ?? 1f;
        string[] extra = [];
        if (run.Get(_packages) is { } folder)
        {
            if (!Directory.Exists(folder))
                return run.CannotUse(folder, "no such folder");
            extra = Directory.GetFiles(folder, "*.xml").Length > 0 ? [folder] : Directory.GetDirectories(folder);
        }

        if (UsablePath.FolderProblem(output) is { } problem)
            return run.CannotUse(output, problem);

        var assets = AppBoot.AssetsFolderFor(run.Get(_assets));
        SnapshotRun<SnapshotResult> components;
        SnapshotRun<SceneShot> scenes;
        try
        {
            components = GameSnapshots.RenderComponents(output, scale, extra, assets, Echo);
            scenes = GameSnapshots.RenderScenes(output, scale, assets, Echo);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return run.CannotUse(output, e.Message);
        }

        foreach (var r in components.Shots)
        {
            var name = $"{r.Package}/{r.Component}";
            var atRest = SnapshotScenes.BlankAtRest.GetValueOrDefault(name);
            var verdict = !r.Blank ? "ok   " : atRest is null ? "BLANK" : "empty";
            var note = r.Blank && atRest is not null ? $" ({atRest})" : string.Empty;
            run.Out.WriteLine($"{verdict} {name} ({r.Quads} quads) -> {r.File}{note}");
        }

        foreach (var r in scenes.Shots)
            run.Out.WriteLine($"{(r.Shot.Blank ? "BLANK" : "ok   ")} scene {r.Name} ({r.Shot.Quads} quads) -> {r.Shot.File}");

        var missing = components.Missing.Union(scenes.Missing, StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        foreach (var url in missing)
            run.Out.WriteLine($"warning: no picture for {url}; drawn as a placeholder tile");

        var blank = components.Shots.Count(r => r.Blank && !SnapshotScenes.BlankAtRest.ContainsKey($"{r.Package}/{r.Component}"))
            + scenes.Shots.Count(r => r.Shot.Blank);
        var errors = components.Problems.Count + scenes.Problems.Count;
        run.Out.WriteLine(
            $"{components.Shots.Count} component(s) and {scenes.Shots.Count} scene(s) rendered: {blank} blank, " +
            $"{missing.Count} missing picture(s), {errors} error(s) logged.");
        return blank > 0 || errors > 0 ? 1 : 0;
    }

    private static void Echo(LogType type, string message, string stackTrace)
    {
        if (type >= LogType.Warning)
            Console.Error.WriteLine($"[{type}] {message}");
    }
}

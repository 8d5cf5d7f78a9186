using System.Globalization;
using PuzzleBox.App.Boot;
using PuzzleBox.App.Snapshots;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.App.Commands;

/// <summary>Renders every UI component and the named game scenes to PNG, headless, with the Skia raster.</summary>
public sealed class SnapshotCommand : IAppCommand
{
    private static readonly AppOption Out = new("--out", "DIR", "folder for the PNGs (one sub-folder per package, and scenes/)");
    private static readonly AppOption Packages = new("--packages", "DIR", "also render the package in DIR (or every package folder inside DIR)");
    private static readonly AppOption Scale = new("--scale", "N", "pixels per design unit (default 1; 2 for crisp checks)");

    public string Name => "snapshot";

    public string Summary => "renders every UI component and the game scenes to PNG";

    public IReadOnlyList<AppOption> Options { get; } = [Out, Packages, Scale, AppOption.Assets];

    public int Run(CommandArgs args)
    {
        if (args.Get(Out.Name) is not { Length: > 0 } output)
            return Usage("--out DIR is required");
        var scale = 1f;
        if (args.Get(Scale.Name) is { } s && (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out scale) || scale <= 0f || scale > 8f))
            return Usage($"--scale needs a number between 0 and 8, not \"{s}\"");
        string[] extra = [];
        if (args.Get(Packages.Name) is { } folder)
        {
            if (!Directory.Exists(folder))
                return Usage($"no folder \"{folder}\"");
            extra = Directory.GetFiles(folder, "*.xml").Length > 0 ? [folder] : Directory.GetDirectories(folder);
        }

        var assets = AppBoot.AssetsFolderFor(args.Get(AppOption.Assets.Name));
        var components = GameSnapshots.RenderComponents(output, scale, extra, assets, Echo);
        foreach (var r in components.Shots)
        {
            var name = $"{r.Package}/{r.Component}";
            var atRest = SnapshotScenes.BlankAtRest.GetValueOrDefault(name);
            var verdict = !r.Blank ? "ok   " : atRest is null ? "BLANK" : "empty";
            var note = r.Blank && atRest is not null ? $" ({atRest})" : string.Empty;
            Console.WriteLine($"{verdict} {name} ({r.Quads} quads) -> {r.File}{note}");
        }

        var scenes = GameSnapshots.RenderScenes(output, scale, assets, Echo);
        foreach (var r in scenes.Shots)
            Console.WriteLine($"{(r.Shot.Blank ? "BLANK" : "ok   ")} scene {r.Name} ({r.Shot.Quads} quads) -> {r.Shot.File}");

        var missing = components.Missing.Union(scenes.Missing, StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        foreach (var url in missing)
            Console.WriteLine($"warning: no picture for {url}; drawn as a placeholder tile");

        var blank = components.Shots.Count(r => r.Blank && !SnapshotScenes.BlankAtRest.ContainsKey($"{r.Package}/{r.Component}"))
            + scenes.Shots.Count(r => r.Shot.Blank);
        var errors = components.Problems.Count + scenes.Problems.Count;
        Console.WriteLine(
            $"{components.Shots.Count} component(s) and {scenes.Shots.Count} scene(s) rendered: {blank} blank, " +
            $"{missing.Count} missing picture(s), {errors} error(s) logged.");
        return blank > 0 || errors > 0 ? 1 : 0;
    }

    private static void Echo(LogType type, string message, string stackTrace)
    {
        if (type >= LogType.Warning)
            Console.Error.WriteLine($"[{type}] {message}");
    }

    private static int Usage(string error)
    {
        Console.Error.WriteLine($"PuzzleBox snapshot: {error}.");
        return 2;
    }
}

/*
 * Renders components and scenes to picture files and reports on each, so that it can serve as a
 * check as well as a gallery. Run validates the packages folder, output folder, language and scene
 * filter before rendering starts. GameSnapshots then does the drawing and returns the shots,
 * missing pictures and logged problems, which Run prints and sums up. The exit code is 1 when
 * something is unexpectedly blank or an error was logged, and 2 for a bad language or filter.
 */
using System.CommandLine;
using PuzzleBox.App.Boot;
using PuzzleBox.App.Snapshots;
using PuzzleBox.Engine.Device;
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
    private readonly Option<string> _lang = AppOptions.Text("--lang", "NAME", "device language of every scene (German, Korean, ... or a locale such as vi-VN); scenes that pick their own keep it");
    private readonly Option<string> _only = AppOptions.Text("--only", "TEXT", "render only the scenes whose name contains TEXT, and no components");

    public SnapshotCommand()
        : base("snapshot", "renders every UI component and the game scenes to PNG")
    {
        // The parser refuses a command line without it, which is why Run can read the value as not
        // null.
        _out.Required = true;
        Options.Add(_out);
        Options.Add(_packages);
        Options.Add(_scale);
        Options.Add(_assets);
        Options.Add(_lang);
        Options.Add(_only);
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
            // XML files directly in the folder make it one package; otherwise each sub-folder
            // counts as one. A folder holding only "shop" and "menu" gives two packages.
            extra = Directory.GetFiles(folder, "*.xml").Length > 0 ? [folder] : Directory.GetDirectories(folder);
        }

        if (UsablePath.FolderProblem(output) is { } problem)
            return run.CannotUse(output, problem);

        var language = run.Get(_lang);
        // Unlike play, which warns and falls back to the system's language, an unknown name ends
        // the run, so no pictures are made in the wrong language.
        if (language is not null && LanguageMap.FromNameOrLocale(language) == LanguageMap.Unknown)
            return run.Usage($"--lang: \"{language}\" is not a language of the game; known: {string.Join(", ", LanguageMap.Names)}");
        var only = run.Get(_only);
        // The match is case-sensitive: "guide" keeps a scene named "blocks-guide-1", "Guide" does
        // not.
        var chosen = only is null ? SnapshotScenes.All : [.. SnapshotScenes.All.Where(s => s.Name.Contains(only, StringComparison.Ordinal))];
        if (chosen.Count == 0)
            return run.Usage($"--only: no scene name contains \"{only}\"");

        var assets = AppBoot.AssetsFolderFor(run.Get(_assets));
        SnapshotRun<SnapshotResult> components;
        SnapshotRun<SceneShot> scenes;
        try
        {
            // With --only the components become an empty run rather than null, so the printing and
            // sums below need no special case.
            components = only is null
                ? GameSnapshots.RenderComponents(output, scale, extra, assets, Echo)
                : new SnapshotRun<SnapshotResult>([], [], []);
            scenes = GameSnapshots.RenderScenes(output, scale, assets, Echo, chosen, language);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return run.CannotUse(output, e.Message);
        }

        foreach (var r in components.Shots)
        {
            var name = $"{r.Package}/{r.Component}";
            var atRest = SnapshotScenes.BlankAtRest.GetValueOrDefault(name);
            // A blank component listed in BlankAtRest is expected to be so: it prints as "empty"
            // with the listed reason and is left out of the blank count below. One that is not
            // listed prints as "BLANK" and fails the run.
            var verdict = !r.Blank ? "ok   " : atRest is null ? "BLANK" : "empty";
            var note = r.Blank && atRest is not null ? $" ({atRest})" : string.Empty;
            run.Out.WriteLine($"{verdict} {name} ({r.Quads} quads) -> {r.File}{note}");
        }

        foreach (var r in scenes.Shots)
            run.Out.WriteLine($"{(r.Shot.Blank ? "BLANK" : "ok   ")} scene {r.Name} ({r.Shot.Quads} quads) -> {r.Shot.File}");

        // A picture missing from both components and scenes is listed once, and the sorting keeps
        // the output in a stable order.
        var missing = components.Missing.Union(scenes.Missing, StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        foreach (var url in missing)
            run.Out.WriteLine($"warning: no picture for {url}; drawn as a placeholder tile");

        // Scenes have no list of exceptions: each blank one counts.
        var blank = components.Shots.Count(r => r.Blank && !SnapshotScenes.BlankAtRest.ContainsKey($"{r.Package}/{r.Component}"))
            + scenes.Shots.Count(r => r.Shot.Blank);
        var errors = components.Problems.Count + scenes.Problems.Count;
        run.Out.WriteLine(
            $"{components.Shots.Count} component(s) and {scenes.Shots.Count} scene(s) rendered: {blank} blank, " +
            $"{missing.Count} missing picture(s), {errors} error(s) logged.");
        // Missing pictures are only warned about and do not change the exit code.
        return blank > 0 || errors > 0 ? 1 : 0;
    }

    private static void Echo(LogType type, string message, string stackTrace)
    {
        // Relies on the order of LogType: Warning and the values above it are shown, lower ones
        // are dropped.
        if (type >= LogType.Warning)
            Console.Error.WriteLine($"[{type}] {message}");
    }
}

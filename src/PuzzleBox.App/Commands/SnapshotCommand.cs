using System.Globalization;
using PuzzleBox.App.Boot;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Snapshots;
using PuzzleBox.Toolkit.Text;

namespace PuzzleBox.App.Commands;

/// <summary>Renders every component of every UI package to PNG, headless, with the Skia raster.</summary>
public sealed class SnapshotCommand : IAppCommand
{
    private static readonly AppOption Out = new("--out", "DIR", "folder for the PNGs (one sub-folder per package)");
    private static readonly AppOption Packages = new("--packages", "DIR", "also render the package in DIR (or every package folder inside DIR)");
    private static readonly AppOption Scale = new("--scale", "N", "pixels per design unit (default 2)");

    public string Name => "snapshot";

    public string Summary => "renders every UI component to PNG";

    public IReadOnlyList<AppOption> Options { get; } = [Out, Packages, Scale, AppOption.Assets];

    public int Run(CommandArgs args)
    {
        if (args.Get(Out.Name) is not { Length: > 0 } output)
            return Usage("--out DIR is required");
        var scale = 2f;
        if (args.Get(Scale.Name) is { } s && (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out scale) || scale <= 0f || scale > 8f))
            return Usage($"--scale needs a number between 0 and 8, not \"{s}\"");

        AppBoot.ResetProcessState();
        var errors = 0;
        Log.AddListener((type, message, _) =>
        {
            if (type >= LogType.Error)
                errors++;
            Console.Error.WriteLine($"[{type}] {message}");
        });
        var assets = AppBoot.AssetsFolderFor(args.Get(AppOption.Assets.Name));
        var platform = new HeadlessPlatform(new HeadlessOptions { AssetsRoot = assets });
        platform.Boot();

        var registry = new ArtRegistry();
        PlaceholderArt.Register(registry);
        using var art = new ArtLibrary(registry);
        using var text = new SkiaTextRasterizer();
        UIGraphics.Set(text, art, new EffectLibrary(art));

        foreach (var folder in Directory.Exists(Path.Combine(assets, "ui")) ? Directory.GetDirectories(Path.Combine(assets, "ui")) : [])
            UIPackages.Add($"UI/{Path.GetFileName(folder)}");
        if (args.Get(Packages.Name) is { } extra)
        {
            if (!Directory.Exists(extra))
                return Usage($"no folder \"{extra}\"");
            var folders = Directory.GetFiles(extra, "*.xml").Length > 0 ? [extra] : Directory.GetDirectories(extra);
            foreach (var folder in folders)
                UIPackages.AddFromDirectory(folder);
        }

        var results = ComponentSnapshots.RenderAll(output, scale);
        foreach (var r in results)
            Console.WriteLine($"{(r.Blank ? "BLANK" : "ok   ")} {r.Package}/{r.Component} ({r.Quads} quads) -> {r.File}");
        var blank = results.Count(r => r.Blank);
        Console.WriteLine($"{results.Count} component(s) rendered, {blank} blank, {errors} error(s) logged.");
        return blank > 0 || errors > 0 ? 1 : 0;
    }

    private static int Usage(string error)
    {
        Console.Error.WriteLine($"PuzzleBox snapshot: {error}.");
        return 2;
    }
}

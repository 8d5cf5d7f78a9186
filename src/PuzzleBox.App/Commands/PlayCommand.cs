using PuzzleBox.App.Boot;
using PuzzleBox.Engine.Display;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Raylib.Rendering;
using PuzzleBox.Engine.Raylib.Window;
using PuzzleBox.Engine.Storage;

namespace PuzzleBox.App.Commands;

/// <summary>Opens the game window.</summary>
public sealed class PlayCommand : IAppCommand
{
    private static readonly AppOption Frames = new("--frames", "N", "run N frames, then quit");
    private static readonly AppOption Screenshot = new("--screenshot", "FILE", "write a PNG of the last frame (with --frames)");
    private static readonly AppOption Size = new("--size", "WxH", "window size in pixels, such as 540x960");

    public string Name => "play";

    public string Summary => "opens the game window";

    public IReadOnlyList<AppOption> Options { get; } = [AppOption.DataDir, AppOption.Assets, Frames, Screenshot, Size, AppOption.Lang];

    public int Run(CommandArgs args)
    {
        if (!args.TryGetPositiveInt(Frames.Name, out var frames, out var error))
            return Usage(error);
        var size = WindowSizing.Parse(args.Get(Size.Name));
        if (args.Has(Size.Name) && size is null)
            return Usage($"--size needs WIDTHxHEIGHT, not \"{args.Get(Size.Name)}\"");
        var screenshot = args.Get(Screenshot.Name);
        if (screenshot is not null && frames is null)
            return Usage("--screenshot needs --frames N");

        AppBoot.ResetProcessState();
        var dataFolder = AppBoot.DataFolderFor(args.Get(AppOption.DataDir.Name));
        if (AppBoot.LockDataFolder(dataFolder) is not { } folderLock)
            return 1;
        using var logging = AppBoot.StartLogging(dataFolder);
        Log.Info($"PuzzleBox starting; data in {dataFolder}.");
        using var prefs = AppBoot.OpenPreferences(folderLock);
        if (prefs is null)
            return 1;
        var assets = AppBoot.AssetsFolderFor(args.Get(AppOption.Assets.Name));

        try
        {
            using var host = new RaylibHost(new WindowOptions
            {
                Size = size,
                Prefs = prefs,
                AssetsRoot = assets,
                Language = args.Get(AppOption.Lang.Name),
                RendererFactory = static () => new RaylibRenderer(),
            });
            host.Boot();
            AppBoot.StartGame(host.Scene);
            host.Run(new RunOptions { MaxFrames = frames, ScreenshotPath = screenshot });
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return 1;
        }

        Log.Info("PuzzleBox quit.");
        return 0;
    }

    private static int Usage(string error)
    {
        Console.Error.WriteLine($"PuzzleBox: {error}.");
        return 2;
    }
}

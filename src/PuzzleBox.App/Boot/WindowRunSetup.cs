using PuzzleBox.Content.Sound;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Resources;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Packages;

namespace PuzzleBox.App.Boot;

/// <summary>
/// What a game in the window needs before its window is built on, prepared on a worker while the main thread
/// opens the window: the process state reset (the game's part while the graphics start), the data folder locked,
/// the start-up profile, the log, the assets folder, the graphics services (built on a worker of their own), the
/// app's configuration, the splash's design files, the preferences and the sound bank (synthesised on a thread of
/// its own). None of it touches the window, and opening the window touches none of it, so the two overlap; the main
/// thread waits for this before it uses any of it.
/// </summary>
public sealed class WindowRunSetup : IDisposable
{
    private WindowRunSetup(string assets)
    {
        Assets = assets;
    }

    /// <summary>Why the data folder could not be locked (another copy of the game uses it); then nothing else was done.</summary>
    public string? FolderInUse { get; private init; }

    public AppLogging? Logging { get; private init; }

    /// <summary>The saved preferences; null (logged) when they could not be read.</summary>
    public FilePreferenceStore? Prefs { get; private init; }

    public string Assets { get; }

    /// <summary>The graphics services being built; null when the preferences could not be read.</summary>
    public Task<GameGraphics>? Graphics { get; private init; }

    /// <summary>The sound bank, its clips being synthesised in the background.</summary>
    public SynthClipSource? Sounds { get; private init; }

    /// <summary>Starts preparing, on a worker, a game on <paramref name="dataFolder"/> with the assets of --assets (or the ones found).</summary>
    public static Task<WindowRunSetup> StartAsync(string dataFolder, string? assetsOption) => Task.Run(() => Prepare(dataFolder, assetsOption));

    public void Dispose()
    {
        Prefs?.Dispose();
        Logging?.Dispose();
    }

    private static WindowRunSetup Prepare(string dataFolder, string? assetsOption)
    {
        AppBoot.ResetEngineAndToolkit();
        DataFolderLock folderLock;
        try
        {
            // Taken before anything is written there, the log included.
            folderLock = DataFolderLock.Acquire(dataFolder);
        }
        catch (DataFolderException error)
        {
            return new WindowRunSetup(string.Empty) { FolderInUse = error.Message };
        }

        AppBoot.StartJitProfile(dataFolder);
        var logging = AppBoot.StartLogging(dataFolder);
        Log.Info($"PuzzleBox starting; data in {dataFolder}.");
        // The graphics take longest (the fonts): they start first. The game's statics, whose reset is mostly loading
        // their types, are reset meanwhile: the graphics touch none of them.
        var assets = AppBoot.AssetsFolderFor(assetsOption);
        var graphics = AppBoot.PrepareGraphicsAsync(assets);
        StaticState.ResetAll();
        var resources = new FileResources(assets);
        AppConfig.ReadFrom(resources);
        // The splash's package is the first the game loads; its designs are checked when the game loads it.
        UIPackages.ReadAheadFrom(SplashWnd.PackageName, new ResourcesPackageSource($"ui/{SplashWnd.PackageName}", resources));
        var prefs = AppBoot.OpenPreferences(folderLock);
        if (prefs is null)
            return new WindowRunSetup(assets) { Logging = logging };
        var sounds = new SynthClipSource();
        _ = sounds.PrepareAllAsync();
        return new WindowRunSetup(assets) { Logging = logging, Prefs = prefs, Graphics = graphics, Sounds = sounds };
    }
}

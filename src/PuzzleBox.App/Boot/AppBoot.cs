using System.Numerics;
using System.Runtime;
using PuzzleBox.Content.Sound;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Engine.Resources;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Text;

namespace PuzzleBox.App.Boot;

/// <summary>The steps every verb that runs the game takes before its first frame.</summary>
public static class AppBoot
{
    /// <summary>How long a frame in the window may spend on the main thread on texts it has never drawn before.</summary>
    public const float FirstTextsMsPerFrame = 6f;

    /// <summary>The name of the start-up profile in the data folder.</summary>
    public const string JitProfileFile = "startup.jitprofile";

    /// <summary>Forgets every process-wide state of the engine, the toolkit and the game.</summary>
    public static void ResetProcessState()
    {
        ResetEngineAndToolkit();
        StaticState.ResetAll();
    }

    /// <summary>
    /// The engine's and the toolkit's part of <see cref="ResetProcessState"/>; the rest is the game's statics
    /// (<see cref="StaticState.ResetAll"/>), which nothing in the engine, the toolkit or the content touches.
    /// </summary>
    public static void ResetEngineAndToolkit()
    {
        EngineState.Reset();
        UIToolkit.Reset();
    }

    /// <summary>
    /// On a worker thread, so that all of it is ready while the window opens: loads the fonts, shapes a first text
    /// and rasterises one outlined and shadowed, as the splash shows it, then builds the graphics services (the
    /// content's painters and effect templates registered, pictures painted by background threads) on the assets in
    /// <paramref name="assetsFolder"/>. Hand the result to <see cref="StartGame"/>.
    /// </summary>
    public static Task<GameGraphics> PrepareGraphicsAsync(string assetsFolder) => Task.Run(() =>
    {
        var text = new SkiaTextRasterizer();
        text.Measure("Puzzle Collection 0123456789", new TextStyle(24f, ColorF.White), 0f);
        text.Measure("Puzzle Collection 0123456789", new TextStyle(24f, ColorF.White, Bold: true), 0f);
        var decorated = new TextStyle(36f, ColorF.White, Bold: true, OutlineColor: new ColorF(0, 0, 0, 1), OutlineSize: 4f, ShadowColor: new ColorF(0, 0, 0, 1), ShadowOffset: new Vector2(0, 3));
        text.Rasterize(new NullRenderer(), "Puzzle Collection", decorated, 500f, 64f).Dispose();
        // The painters idle on background threads between pictures and end with the process.
        return GameGraphics.Build(text, new FileResources(assetsFolder), worker: new PaintThreads());
    });

    /// <summary>
    /// Sets the graphics services (<paramref name="graphics"/> from <see cref="PrepareGraphicsAsync"/>, or built here
    /// the same way) and the sound bank (<paramref name="sounds"/>, or made here; its clips synthesised in the
    /// background), then creates the scene object "main" with the game on it.
    /// </summary>
    public static void StartGame(SceneGraph scene, GameGraphics? graphics = null, Action<SceneObject>? beforeStage = null, SynthClipSource? sounds = null)
    {
        (graphics ?? GameGraphics.Build(new SkiaTextRasterizer(), Platform.Resources, worker: new PaintThreads())).Use();
        sounds ??= new SynthClipSource();
        Platform.Audio.ClipSource = sounds;
        _ = sounds.PrepareAllAsync();
        AttachGame(scene.Create("main"), beforeStage: beforeStage);
        UIStage.Current!.TextBudget = new TextRasterBudget(FirstTextsMsPerFrame);
    }

    /// <summary>
    /// Attaches the UI stage and then the game's start-up component, which builds everything else. The
    /// stage comes first: the window manager joins it while the start-up component builds the managers.
    /// <paramref name="beforeStart"/> may attach components of its own in between, and <paramref name="beforeStage"/>
    /// ahead of the stage (a component that feeds the frame's input must update before the stage reads it).
    /// </summary>
    public static void AttachGame(SceneObject main, Action<SceneObject>? beforeStart = null, Action<SceneObject>? beforeStage = null)
    {
        beforeStage?.Invoke(main);
        main.AddComponent<UIStage>();
        beforeStart?.Invoke(main);
        main.AddComponent<MainScript>();
    }

    /// <summary>
    /// Compiles, on another core, the methods the last run of this data folder compiled while starting, ahead of their
    /// first call, and records this run's for the next one (the file <see cref="JitProfileFile"/> there).
    /// </summary>
    public static void StartJitProfile(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(JitProfileFile);
    }

    /// <summary>Sends the log to standard error and to puzzlebox.log in the data folder, and logs what escapes every handler.</summary>
    public static AppLogging StartLogging(string dataFolder)
    {
        var logging = new AppLogging(dataFolder);
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception)
                Log.Exception(exception);
        };
        return logging;
    }

    /// <summary>The saved preferences of the locked folder; null (logged) when a file cannot be read, with nothing changed.</summary>
    public static FilePreferenceStore? OpenPreferences(DataFolderLock folderLock)
    {
        try
        {
            return new FilePreferenceStore(folderLock);
        }
        catch (DataFolderException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>The assets folder, from --assets or found near the binary; an empty stand-in (logged) when there is none.</summary>
    public static string AssetsFolderFor(string? overridePath)
    {
        var found = AssetsLocator.Find(overridePath);
        if (found is not null && Directory.Exists(found))
            return found;
        var fallback = found ?? Path.Combine(AppContext.BaseDirectory, AssetsLocator.FolderName);
        Log.Error($"No assets folder at {fallback}; the game runs without its data.");
        return fallback;
    }
}

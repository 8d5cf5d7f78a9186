using PuzzleBox.Content.Sound;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Text;

namespace PuzzleBox.App.Boot;

/// <summary>
/// The real frame loop without a window, on a manual clock: boots the headless platform after resetting
/// every process-wide state, creates the scene object "main" with what a set-up attaches (the whole game
/// with <see cref="BootGame"/>, as the window boots it), and steps frames. Tests and the snapshots run the
/// game this way.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    // Shared by every boot in the process, so each clip is synthesised and each font loaded once.
    private static readonly SynthClipSource SoundBank = new();
    private static readonly Lazy<SkiaTextRasterizer> TextRasterizer = new(() => new SkiaTextRasterizer());

    private bool _disposed;

    private HeadlessGame(HeadlessPlatform platform, LogRecorder log)
    {
        Platform = platform;
        Log = log;
        Main = platform.Scene.Create("main");
    }

    public HeadlessPlatform Platform { get; }

    /// <summary>Every log entry since boot.</summary>
    public LogRecorder Log { get; }

    public SceneObject Main { get; }

    /// <summary>The UI stage on "main", or null when the set-up attached none.</summary>
    public UIStage? Stage => Main.GetComponent<UIStage>();

    /// <summary>The graphics services, once <see cref="AttachUi"/> or <see cref="BootGame"/> set them.</summary>
    public GameGraphics? Graphics { get; private set; }

    /// <summary>Engine time in seconds.</summary>
    public double Time => Platform.Clock.Time;

    /// <summary>
    /// Resets every process-wide state, boots a headless platform and creates "main"; <paramref name="setup"/>
    /// attaches its components (their creation callbacks run as they are attached, before any frame). Every
    /// log entry is recorded, and also passed to <paramref name="echo"/> when given.
    /// </summary>
    public static HeadlessGame Boot(Action<HeadlessGame>? setup = null, HeadlessOptions? options = null, LogListener? echo = null)
    {
        AppBoot.ResetProcessState();
        var log = new LogRecorder();
        Engine.Logging.Log.AddListener(log.Listener);
        if (echo is not null)
            Engine.Logging.Log.AddListener(echo);
        var platform = new HeadlessPlatform(options);
        platform.Boot();
        var game = new HeadlessGame(platform, log);
        setup?.Invoke(game);
        return game;
    }

    /// <summary>
    /// Boots the whole game as the window does: the graphics services and the sound bank, the UI stage, then
    /// the start-up component, which builds the managers; the start signal follows after the first frames.
    /// <paramref name="beforeStart"/> may attach components before the start-up component.
    /// </summary>
    public static HeadlessGame BootGame(
        HeadlessOptions? options = null, Action<SceneObject>? beforeStart = null, bool placeholders = false, LogListener? echo = null,
        Action<SceneObject>? beforeStage = null) =>
        Boot(game =>
        {
            game.InstallServices(placeholders);
            AppBoot.AttachGame(game.Main, beforeStart, beforeStage);
        }, options, echo);

    /// <summary>Sets the graphics services and the sound bank and attaches the UI stage to "main", without the game.</summary>
    public UIStage AttachUi(bool placeholders = false)
    {
        InstallServices(placeholders);
        return Main.AddComponent<UIStage>();
    }

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public void Step(double seconds) => Platform.Step(seconds);

    /// <summary>Runs frames of <paramref name="dt"/> until at least <paramref name="seconds"/> have passed.</summary>
    public void RunFor(double seconds, double dt = 1.0 / 60.0) => Platform.RunFor(seconds, dt);

    /// <summary>Runs frames until <paramref name="condition"/> holds; throws after <paramref name="maxSeconds"/> of engine time.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 30, double dt = 1.0 / 60.0) => Platform.RunUntil(condition, maxSeconds, dt);

    /// <summary>Forgets every process-wide state the run set.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        AppBoot.ResetProcessState();
    }

    private void InstallServices(bool placeholders)
    {
        Graphics = GameGraphics.Install(TextRasterizer.Value, Platform.Resources, placeholders);
        Platform.Audio.ClipSource = SoundBank;
    }
}

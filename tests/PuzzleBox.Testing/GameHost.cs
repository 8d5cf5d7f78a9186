using PuzzleBox.App.Boot;
using PuzzleBox.Engine.Audio;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Engine.Storage;

namespace PuzzleBox.Testing;

/// <summary>
/// Runs the real frame loop headless for a test, through the app's <see cref="HeadlessGame"/>: boots the
/// headless platform after resetting every process-wide state, creates the scene object "main" with the
/// components a setup callback attaches, and steps frames on the manual clock. Input, log, preferences,
/// sounds, web requests and shell calls are all at hand. Other files add to this partial class (taps by
/// node path, game boot).
/// </summary>
public sealed partial class GameHost : IDisposable
{
    private GameHost(HeadlessGame game) => Game = game;

    /// <summary>The headless run this host drives.</summary>
    public HeadlessGame Game { get; }

    public HeadlessPlatform Platform => Game.Platform;

    /// <summary>Every log entry since boot.</summary>
    public LogRecorder Log => Game.Log;

    public SceneObject Main => Game.Main;

    public ManualClock Clock => Platform.Clock;

    /// <summary>Engine time in seconds.</summary>
    public double Time => Platform.Clock.Time;

    public long FrameCount => Platform.Clock.FrameCount;

    public IPreferenceStore Prefs => Platform.Prefs;

    public IReadOnlyList<AudioCall> Sounds => Platform.Audio.Calls;

    public RecordingAudioDevice Audio => Platform.Audio;

    public FakeWebClient Web => Platform.Web;

    public RecordingShell Shell => Platform.Shell;

    public HeadlessScreen Screen => Platform.Screen;

    /// <summary>
    /// Resets every process-wide state, boots a headless platform and creates "main"; <paramref name="setup"/>
    /// attaches its components (their creation callbacks run as they are attached, before any frame).
    /// </summary>
    public static GameHost Boot(Action<SceneObject>? setup = null, HeadlessOptions? options = null) =>
        new(HeadlessGame.Boot(game => setup?.Invoke(game.Main), options));

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public void Step(double seconds) => Game.Step(seconds);

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds each (60 fps by default).</summary>
    public void StepFrames(int frames, double dt = 1.0 / 60.0)
    {
        for (var i = 0; i < frames; i++)
            Platform.Step(dt);
    }

    /// <summary>Runs frames of <paramref name="dt"/> until at least <paramref name="seconds"/> have passed.</summary>
    public void RunFor(double seconds, double dt = 1.0 / 60.0) => Game.RunFor(seconds, dt);

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/> of engine time.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 30, double dt = 1.0 / 60.0) => Game.RunUntil(condition, maxSeconds, dt);

    /// <summary>Delivers a named engine message to the components of "main".</summary>
    public void SendMessage(string name, object? argument = null) => Main.SendMessage(name, argument);

    public void SetFocus(bool focused) => Platform.SetFocus(focused);

    /// <summary>Quits as closing the window would: every component's quit callback, then the store is committed.</summary>
    public void Quit() => Platform.Loop.Quit();

    /// <summary>Errors, failed asserts and exceptions logged since boot.</summary>
    public IReadOnlyList<LogEntry> Problems => [.. Log.Problems];

    /// <summary>Fails the test when anything went wrong in the log, listing what.</summary>
    public void AssertNoProblems()
    {
        var problems = Problems;
        if (problems.Count > 0)
            Xunit.Assert.Fail($"The log has {problems.Count} problem(s):{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
    }

    public void Dispose() => Game.Dispose();
}

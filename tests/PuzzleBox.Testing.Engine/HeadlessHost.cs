using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Engine.Storage;

namespace PuzzleBox.Testing;

/// <summary>
/// A headless platform booted for a test, with the scene object "main" and the log recorded since boot:
/// steps frames on the manual clock and gives input, log, preferences, sounds, web requests and shell
/// calls at hand. <see cref="EngineHost"/> boots the engine alone; the game's host boots the whole game.
/// </summary>
public abstract partial class HeadlessHost(HeadlessPlatform platform, LogRecorder log, SceneObject main) : IDisposable
{
    private bool _disposed;

    public HeadlessPlatform Platform { get; } = platform;

    /// <summary>Every log entry since boot.</summary>
    public LogRecorder Log { get; } = log;

    public SceneObject Main { get; } = main;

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

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public void Step(double seconds) => Platform.Step(seconds);

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds each (60 fps by default).</summary>
    public void StepFrames(int frames, double dt = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
            Platform.Step(dt);
    }

    /// <summary>Runs frames of <paramref name="dt"/> until at least <paramref name="seconds"/> have passed.</summary>
    public void RunFor(double seconds, double dt = FrameSeconds) => Platform.RunFor(seconds, dt);

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/> of engine time.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 30, double dt = FrameSeconds) => Platform.RunUntil(condition, maxSeconds, dt);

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

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        ForgetProcessState();
        GC.SuppressFinalize(this);
    }

    /// <summary>Forgets the process-wide state the run set.</summary>
    protected abstract void ForgetProcessState();
}

using PuzzleBox.Engine.Device;
using PuzzleBox.Engine.Input;
using PuzzleBox.Engine.Loop;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Engine.Resources;
using PuzzleBox.Engine.Routines;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Engine.Threading;

namespace PuzzleBox.Engine.Headless;

/// <summary>
/// Every engine service without a window: a manual clock, scripted input, a headless screen, recording
/// audio and shell, a fake web client, and the real frame loop over them. <see cref="Boot"/> makes it the
/// process's platform.
/// </summary>
public sealed class HeadlessPlatform
{
    public HeadlessPlatform(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        Screen = new HeadlessScreen(() => Loop!.RequestQuit());
        Screen.SetSize(options.Width, options.Height);
        Input = new ScriptedInput(Screen);
        Prefs = options.Prefs ?? new MemoryPreferenceStore();
        Resources = new FileResources(options.AssetsRoot ?? AssetsLocator.Find() ?? Path.Combine(AppContext.BaseDirectory, AssetsLocator.FolderName));
        Audio = new RecordingAudioDevice(Resources, Clock);
        Web = new FakeWebClient(MainThread);
        Device = new DeviceInfo(LanguageMap.FromNameOrLocale(options.Language), "headless", "Headless", Environment.OSVersion.ToString(), "none");
        Services = new PlatformServices(Clock, InputState, Screen, Prefs, Resources, Audio, Web, Routines, Device, Shell, Scene, options.RandomSeed, options.DataFolder);
        Loop = new FrameLoop(Clock, Input, InputState, Scene, Prefs, Routines, MainThread) { CommitInterval = options.CommitInterval };
    }

    public ManualClock Clock { get; } = new();

    public ScriptedInput Input { get; }

    public InputState InputState { get; } = new();

    public HeadlessScreen Screen { get; }

    public IPreferenceStore Prefs { get; }

    public FileResources Resources { get; }

    public RecordingAudioDevice Audio { get; }

    public FakeWebClient Web { get; }

    public RoutineRunner Routines { get; } = new();

    public MainThreadDispatcher MainThread { get; } = new();

    public RecordingShell Shell { get; } = new();

    public DeviceInfo Device { get; }

    public SceneGraph Scene { get; } = new();

    public PlatformServices Services { get; }

    public FrameLoop Loop { get; }

    /// <summary>What frames are drawn with; a counting renderer unless a test sets another (the Skia raster for pictures).</summary>
    public IRenderer Renderer { get; set; } = new CountingRenderer();

    /// <summary>Makes this the process's platform.</summary>
    public void Boot() => Platform.Set(Services);

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public void Step(double seconds)
    {
        Clock.NextStep = seconds;
        Loop.Tick(Renderer);
    }

    /// <summary>Runs frames of <paramref name="dt"/> until at least <paramref name="seconds"/> have passed.</summary>
    public void RunFor(double seconds, double dt)
    {
        var end = Clock.Time + seconds - 1e-9;
        while (Clock.Time < end)
            Step(dt);
    }

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="condition"/> holds; throws after <paramref name="maxSeconds"/> of engine time.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds, double dt)
    {
        var end = Clock.Time + maxSeconds;
        while (!condition())
        {
            if (Clock.Time >= end)
                throw new TimeoutException($"The condition did not hold within {maxSeconds} s of engine time.");
            Step(dt);
        }
    }

    /// <summary>Reports a focus change as the window would.</summary>
    public void SetFocus(bool focused)
    {
        Screen.Focused = focused;
        Loop.SetFocus(focused);
    }
}

using PuzzleBox.Engine;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Scene;

namespace PuzzleBox.Testing;

/// <summary>
/// The engine alone, headless: resets the engine's process-wide state, boots a headless platform, records
/// the log and creates "main" with the components a set-up attaches.
/// </summary>
public sealed class EngineHost : HeadlessHost
{
    private EngineHost(HeadlessPlatform platform, LogRecorder log)
        : base(platform, log, platform.Scene.Create("main"))
    {
    }

    /// <summary>
    /// Resets the engine's process-wide state, boots a headless platform and creates "main"; <paramref name="setup"/>
    /// attaches its components (their creation callbacks run as they are attached, before any frame).
    /// </summary>
    public static EngineHost Boot(Action<SceneObject>? setup = null, HeadlessOptions? options = null)
    {
        EngineState.Reset();
        var log = new LogRecorder();
        Engine.Logging.Log.AddListener(log.Listener);
        var platform = new HeadlessPlatform(options);
        platform.Boot();
        var host = new EngineHost(platform, log);
        setup?.Invoke(host.Main);
        return host;
    }

    protected override void ForgetProcessState() => EngineState.Reset();
}

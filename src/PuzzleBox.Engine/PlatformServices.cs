using PuzzleBox.Engine.Audio;
using PuzzleBox.Engine.Device;
using PuzzleBox.Engine.Display;
using PuzzleBox.Engine.Input;
using PuzzleBox.Engine.Resources;
using PuzzleBox.Engine.Routines;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Engine.Shell;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Engine.Time;
using PuzzleBox.Engine.Web;

namespace PuzzleBox.Engine;

/// <summary>
/// One backend's set of engine services. <paramref name="RandomSeed"/> is what the game seeds its random
/// source with: from the clock in the window, fixed in a headless run so a test or a snapshot repeats.
/// <paramref name="DataFolder"/> is where the run keeps the player's files (null: nowhere).
/// <paramref name="WarmsCodeAhead"/>: <see cref="Platform.WarmAhead"/> prepares code on a background thread (the window);
/// off in a headless run, whose many short boots in one process would only pay for it.
/// </summary>
public sealed record PlatformServices(
    IClock Clock,
    IInput Input,
    IScreen Screen,
    IPreferenceStore Prefs,
    IResources Resources,
    IAudioDevice Audio,
    IWebClient Web,
    IRoutines Routines,
    DeviceInfo Device,
    IShell Shell,
    SceneGraph Scene,
    int RandomSeed,
    string? DataFolder = null,
    bool WarmsCodeAhead = false);

using System.Reflection;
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
using PuzzleBox.Engine.Warmup;
using PuzzleBox.Engine.Web;

namespace PuzzleBox.Engine;

/// <summary>
/// The engine services of the running app, set once by the backend at boot. Game code that stands
/// where a phone engine's static API would be (time, preferences, device) reads them from here.
/// </summary>
public static class Platform
{
    private static PlatformServices? _services;

    public static PlatformServices Services =>
        _services ?? throw new InvalidOperationException("The engine has not booted: no platform services are set.");

    public static bool IsBooted => _services is not null;

    public static IClock Clock => Services.Clock;

    public static IInput Input => Services.Input;

    public static IScreen Screen => Services.Screen;

    public static IPreferenceStore Prefs => Services.Prefs;

    public static IResources Resources => Services.Resources;

    public static IAudioDevice Audio => Services.Audio;

    public static IWebClient Web => Services.Web;

    public static IRoutines Routines => Services.Routines;

    public static DeviceInfo Device => Services.Device;

    public static IShell Shell => Services.Shell;

    public static SceneGraph Scene => Services.Scene;

    /// <summary>The seed of the game's random source (see <see cref="PlatformServices"/>).</summary>
    public static int RandomSeed => Services.RandomSeed;

    /// <summary>The folder of the player's files for this run (--data-dir or the user's data folder); null in a run that keeps none.</summary>
    public static string? DataFolder => Services.DataFolder;

    /// <summary>
    /// Where the services ask for it (<see cref="PlatformServices.WarmsCodeAhead"/>), gets the code that
    /// <paramref name="roots"/> can reach ready on a background thread (<see cref="CodeWarmer"/>), so that its
    /// first run on the main thread does not load and compile it in the middle of a frame. Stop the warming that
    /// is returned when that code starts to run: what is left the main thread then does itself, without a second
    /// thread taking cores and locks from it. Null when nothing is warmed.
    /// </summary>
    public static CodeWarming? WarmAhead(params MethodBase[] roots)
    {
        if (!Services.WarmsCodeAhead)
            return null;
        var stop = new CancellationTokenSource();
        // Warming only saves time: a walk that fails leaves the code to be compiled when it is first called.
        _ = CodeWarmer.StartInBackground(roots, stop.Token);
        return new CodeWarming(stop);
    }

    public static void Set(PlatformServices services) => _services = services;

    /// <summary>Forgets the services; part of the process-wide reset at boot.</summary>
    public static void Reset() => _services = null;
}

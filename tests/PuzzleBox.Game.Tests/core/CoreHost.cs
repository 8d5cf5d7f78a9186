using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;

namespace PuzzleBox.Game.Tests.core;

/// <summary>Boots the headless platform on a clean game state.</summary>
internal static class CoreHost
{
    public static GameHost Boot(Action<SceneObject>? setup = null, HeadlessOptions? options = null)
    {
        StaticState.ResetAll();
        return GameHost.Boot(setup, options);
    }

    /// <summary>A booted platform with a bare bus and no start-up components.</summary>
    public static GameHost BootWithBus()
    {
        var host = Boot();
        _ = new MessageCenter();
        return host;
    }
}

using PuzzleBox.Game.core;
using PuzzleBox.Testing;

namespace PuzzleBox.Game.Tests.core;

/// <summary>Hosts for tests of the core on its own.</summary>
internal static class CoreHost
{
    /// <summary>A booted platform with a bare bus and no start-up components.</summary>
    public static GameHost BootWithBus()
    {
        var host = GameHost.Boot();
        _ = new MessageCenter();
        return host;
    }
}

using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;

namespace PuzzleBox.Game.Tests.config;

/// <summary>Boots the headless platform for configuration tests, on the repository's assets or a folder of the test's own.</summary>
internal static class ConfigHost
{
    public static GameHost Boot(TempAssets? assets = null, string language = "English")
    {
        var host = GameHost.Boot(options: new HeadlessOptions { AssetsRoot = assets?.Root, Language = language });
        ConfigState.ResetStatic();
        PlayerPrefsMgr.ResetStatic();
        return host;
    }
}

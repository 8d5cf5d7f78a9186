using System.Runtime.CompilerServices;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Packages;

namespace PuzzleBox.Game.Tests.ui;

/// <summary>Boots the game past its splash, with the test windows' package at hand.</summary>
internal static class UiHost
{
    public const string TestPackage = "TestWnd";

    /// <summary>The game booted, the start signal delivered, the splash gone and the second stage built.</summary>
    public static GameHost BootPastSplash(HeadlessOptions? options = null)
    {
        var host = GameHost.BootGame(options);
        host.RunUntil(() => MainScript.iinst!._Root._MgrCtrl!._Data.Length > 0 && !HasWindow("SplashWnd"), maxSeconds: 20);
        LoadTestPackage();
        return host;
    }

    /// <summary>Loads the designs of the test windows as the package "TestWnd".</summary>
    public static void LoadTestPackage() => UIPackages.AddFromDirectory(Path.Combine(Here(), "designs", TestPackage));

    public static UIRoot Root => UIRoot.inst!;

    public static bool HasWindow(string wndName) => Root._Data.Exists(w => w._WndName == wndName);

    /// <summary>How often the clip of a sound-table name has been played as a one-shot.</summary>
    public static int Plays(this GameHost host, string clip)
    {
        var path = SoundManager.GetDatas()!.First(r => r.Name == clip).URL;
        return host.Audio.OneShots.Count(p => p == path);
    }

    private static string Here([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
}

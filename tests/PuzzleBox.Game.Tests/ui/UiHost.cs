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

    /// <summary>
    /// The game booted for a player past the dice tutorial, the start signal delivered, the splash gone, the
    /// second stage built and the windows of the first launch closed. The tutorial's own tests boot a new player.
    /// </summary>
    /// <param name="options">The headless platform's options (the preference store to boot on, for one).</param>
    /// <param name="beforeStart">Runs once the process-wide state is reset and before the managers are built (to pin the clock).</param>
    public static GameHost BootPastSplash(HeadlessOptions? options = null, Action<Engine.Scene.SceneObject>? beforeStart = null)
    {
        var host = GameHost.BootGame(options, main =>
        {
            StaticTool._IsGuide = false;
            beforeStart?.Invoke(main);
        });
        host.RunUntil(() => MainScript.iinst!._Root._MgrCtrl!._Data.Length > 0 && !HasWindow("SplashWnd"), maxSeconds: 20);
        // The first launch goes straight into the dice game once the menu has gone; the windows under test
        // open on the empty stage.
        host.RunFor(1);
        foreach (var ui in Root._Data.ToArray())
            ui.Close();
        host.RunFor(1);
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

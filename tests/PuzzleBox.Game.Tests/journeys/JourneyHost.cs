using Dice;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;

namespace PuzzleBox.Game.Tests.journeys;

/// <summary>A returning player's app on a given store: booted past the splash onto the home menu.</summary>
internal static class JourneyHost
{
    public static GameHost BootReturning(IPreferenceStore store)
    {
        store.SetInt(MenuWnd.FirstShowKey, 1);
        var host = GameHost.BootGame(new HeadlessOptions { Prefs = store }, _ => StaticTool._IsGuide = false);
        host.RunUntil(() => MainScript.iinst?._Root._MgrCtrl?._Data.Length > 0 && !UIRoot.inst!._Data.Exists(w => w is SplashWnd), maxSeconds: 20);
        GlobalData.SetTargetsDone();
        host.RunFor(1.5);
        return host;
    }

    /// <summary>The visible windows, bottom to top as drawn, by their component names.</summary>
    public static string Shown() =>
        string.Join(",", UIRoot.inst!._Data.OfType<UIBase>()
            .Where(w => w._Wnd is { IsDisposed: false, Visible: true })
            .OrderBy(w => UIRoot.inst._UIRoot.GetChildIndex(w._Wnd!))
            .Select(w => w._WndName));

    /// <summary>Whether any window still carries its touch-blocking layer (one left behind blocks every tap on it).</summary>
    public static bool AnyBlocked() => UIRoot.inst!._Data.OfType<UIBase>().Any(w => w._Occlude is not null);

    public static T Mgr<T>() => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<T>().Single();
}

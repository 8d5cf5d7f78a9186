using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.ui;

namespace PuzzleBox.App.Snapshots;

/// <summary>The scenes of the hub: coin and reward windows, the home menu, settings, themes, pause and quit, and the dice sets.</summary>
public static class HubScenes
{
    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        // The present has popped in and its rays turn.
        new("gift", s => Send(s, () => Msg.Send(MsgID.OpenGiftWnd, (int)REWARD_TYPE.GIFT, 120, null)), 0.8),
        new("dice-sets", DiceSets, 0.1),
        // A few seconds in, so the demo network has a video ready and the offers are enabled.
        new("shop", s => Later(s, () => Msg.Send(MsgID.OpenShop)), 0.6),
        new("free-coins", s => Later(s, () => Msg.Send(MsgID.OpenFreeCoins)), 0.6),
        new("menu", s => Menu(s, 0, null), 0.6),
        new("menu-blocks", s => Menu(s, 1, null), 0.6),
        new("menu-ar", s => Menu(s, 0, "Arabic"), 0.6),
        new("menu-ja", s => Menu(s, 1, "Japanese"), 0.6),
        new("settings", s => Send(s, () => Msg.Send(MsgID.OpenSettingWnd)), 0.6),
        // Background 4 bought and chosen; 2 costs coins, 3 a video.
        new("themes", s => Themes(s, ThemeData.BackgroundPage), 0.6),
        // Dice set 2 bought and chosen; 3 a video, 4 coins.
        new("themes-dice", s => Themes(s, ThemeData.DicePage), 0.6),
        new("buy-theme", s => Send(s, () => Msg.Send(MsgID.ThemeBuy, 4, ThemeData.DicePage, null)), 0.6),
        new("pause", s => Send(s, () => Msg.Send(MsgID.OpenPauseWnd, 0)), 0.5),
        new("quit", s => Send(s, () => Msg.Send(MsgID.OpenExitWnd)), 0.5),
    ];

    private static void Themes(SceneRun s, int page)
    {
        Returning(s);
        var owned = page == ThemeData.DicePage ? 2 : 4;
        ThemeData.Unlock(owned, page);
        ThemeData.Choose(owned, page);
        Msg.Send(MsgID.OpenTheme);
        SceneRun.Window<Themewnd>()?._Select?.SelectedIndex = page;
    }

    /// <summary>The menu of a player who has been here before, with <paramref name="chosen"/> as the last main game.</summary>
    private static void Menu(SceneRun s, int chosen, string? language)
    {
        MenuMgr._MenuSelectIndex = chosen;
        Returning(s);
        if (language is not null)
            Game.config.LgeMgr.SetLanguage(language);
    }

    private static void Send(SceneRun s, Action send)
    {
        Returning(s);
        send();
    }

    /// <summary>Past the splash as a player who has been here before: the home menu stays open behind the scene.</summary>
    private static void Returning(SceneRun s) => s.PastSplashReturning();

    private static void Later(SceneRun s, Action send)
    {
        Returning(s);
        s.Game.RunFor(4);
        send();
    }

    private static void DiceSets(SceneRun s)
    {
        Returning(s);
        SceneWnd.LoadPackage();
        if (UIPkg.Create(SceneWnd.Package, "DiceSets") is { } sheet)
            s.StageRoot.AddChild(sheet);
    }
}

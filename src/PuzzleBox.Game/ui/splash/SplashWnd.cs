using PuzzleBox.Engine;
using PuzzleBox.Engine.Warmup;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.services;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.ui;

/// <summary>
/// The splash: plays its "show" transition, and once that is over and the tables are ready it builds the
/// second stage, asks for the home menu and closes, unloading its package.
/// </summary>
public sealed class SplashWnd : UIBase
{
    public const string ShowTransition = "show";

    public const string PackageName = "SplashWnd";

    /// <summary>The words under the logo.</summary>
    public const string SubtitleKey = "Puzzle Collection";

    /// <summary>The package of the home menu and of the dice game, one of which follows the splash.</summary>
    public const string NextPackage = "Dice";

    /// <summary>What a returning player sees after the splash: the home menu.</summary>
    public static readonly (string Package, string Component)[] ReturningScreens = [(NextPackage, "MuneWnd")];

    /// <summary>What a new player sees after the splash: the home menu closing itself, the dice game, its tutorial's layer and praise.</summary>
    public static readonly (string Package, string Component)[] NewPlayerScreens =
        [(NextPackage, "MuneWnd"), (NextPackage, "DiceMain"), (Dice.GuideWnd.Package, "GuideLayer"), (NextPackage, "_GoodWnd")];

    /// <summary>The screens that follow the splash: the very first menu closes itself into the dice game.</summary>
    public static IReadOnlyList<(string Package, string Component)> NextScreens =>
        PlayerPrefsMgr.GetInt(MenuWnd.FirstShowKey, 0) == 0 ? NewPlayerScreens : ReturningScreens;

    private CodeWarming? _warming;

    /// <summary>The splash has shown long enough.</summary>
    public bool _CanClose { get; private set; }

    public override string _PkgName => PackageName;

    public override string _WndName => PackageName;

    public override void ChangeLge() => (_Wnd?.GetChildOrNull("subtitle") as ITextHolder)?._MText = SubtitleKey;

    public override bool OnShow()
    {
        SDKUtils._Inst?.SetAbOpen(true);
        // The second stage is built in one frame when the splash closes, and it opens the menu or the dice game: their
        // code is loaded and compiled meanwhile, so that frame does not do it.
        _warming = Platform.WarmAhead(typeof(MgrCtrl).GetMethod(nameof(MgrCtrl.Init))!);
        // What opens after the splash (the home menu or the dice game, and the shared package) is read meanwhile, and
        // its pictures painted, so its first frame only puts them on the GPU.
        UIPkg.Preload(UIPkg.UtilsPkg);
        UIPkg.Preload(NextPackage);
        foreach (var (package, component) in NextScreens)
        {
            UIPkg.Preload(package);
            UIPkg.Prepaint(package, component);
        }

        if (_Wnd!.GetTransition(ShowTransition) is { } show)
            show.Play(() => _CanClose = true);
        else
            _CanClose = true;
        return base.OnShow();
    }

    public override void OnUpdate(int tick)
    {
        if (!_CanClose || !(Msg.Send(MsgID.GetTableStatus)?._B ?? false))
            return;

        // The window still ticks while it animates out; this runs once.
        _CanClose = false;
        StopWarming();
        Msg.Send(MsgID.InitMgrCtrl);
        Msg.Send(MsgID.OpenMenuWnd);
        Close();
    }

    public override bool OnClose()
    {
        StopWarming();
        SDKUtils._Inst?.SetAbOpen(false);
        base.OnClose();
        UIPkg.Unload(_PkgName);
        return true;
    }

    /// <summary>From here the main thread runs that code: what is not warmed yet it loads itself.</summary>
    private void StopWarming()
    {
        _warming?.Stop();
        _warming = null;
    }
}

using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>The home menu: opens it, and remembers which main game was chosen last (0 dice merge, 1 block puzzle).</summary>
public sealed class MenuMgr : GameCoreBase
{
    public const string SelectKey = "_MenuSelectIndex";

    public MenuWnd? _MenuWnd { get; private set; }

    /// <summary>The main game chosen last; closing the menu starts it.</summary>
    public static int _MenuSelectIndex
    {
        get => PlayerPrefsMgr.GetInt(SelectKey, 0);
        set => PlayerPrefsMgr.SetInt(SelectKey, value, true);
    }

    public override void InitMgr()
    {
        Bind(MsgID.OpenMenuWnd, OpenMenu);
        base.InitMgr();
    }

    public override IMsgRst? _UpdateTheme(IMsg msg)
    {
        if (_MenuWnd is { _Exist: true })
            _MenuWnd.SetTheme(false);
        return null;
    }

    public IMsgRst? OpenMenu(IMsg msg)
    {
        _MenuWnd ??= new MenuWnd();
        _MenuWnd.Open();
        return null;
    }
}

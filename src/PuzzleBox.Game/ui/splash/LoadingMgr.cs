using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>Opens the loading screen; follows theme changes and closes it on a screen switch.</summary>
public sealed class LoadingMgr : GameCoreBase
{
    public LoadingWnd? _Wnd { get; private set; }

    public override void InitMgr()
    {
        Bind(MsgID.OpenLoading, Loading);
        base.InitMgr();
    }

    public IMsgRst? Loading(IMsg msg)
    {
        _Wnd ??= new LoadingWnd();
        _Wnd.Open();
        return null;
    }

    public override IMsgRst? _UpdateTheme(IMsg msg)
    {
        if (_Wnd is { _Exist: true })
            _Wnd.SetTheme(false);
        return null;
    }

    public override IMsgRst? _ScreenSwith(IMsg msg)
    {
        _Wnd?.Close();
        return null;
    }
}

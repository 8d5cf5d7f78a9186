using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>Opens the splash when the start signal asks for it.</summary>
public sealed class SplashLogic : MessagerBase, IMgr, ILogic
{
    public SplashWnd? _Wnd { get; private set; }

    public void InitMgr()
    {
        Bind(MsgID.OpenSplash, OpenSplash);

        // The splash is the first thing shown: its pictures are painted while the start signal is awaited.
        UIPkg.Prepaint(SplashWnd.PackageName, SplashWnd.PackageName);
    }

    public void ResetMgr() => UnbindAll();

    public IMsgRst? OpenSplash(IMsg msg)
    {
        _Wnd ??= new SplashWnd();
        _Wnd.Open();
        return MsgRstInt.Zero;
    }
}

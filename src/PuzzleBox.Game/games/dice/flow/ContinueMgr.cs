/*
 * Answers the continue request by opening one window, created on first use and kept for later
 * requests.
 */
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>The continue offer when the board is full.</summary>
public sealed class ContinueMgr : GameCoreBase
{
    public ContinueWnd? _Wnd;

    public override void InitMgr()
    {
        Bind(MsgID.OpenContinue, OpenContinue);
        base.InitMgr();
    }

    public IMsgRst? OpenContinue(IMsg msg)
    {
        // Other message types are ignored; without a callback of its own, the request falls back
        // to the general game-over one.
        if (msg is not MsgInt2Cb m)
            return null;
        _Wnd ??= new ContinueWnd();
        _Wnd.Open(m._Value1, m._Cb ?? GameCenter.GameOverCallback);
        return null;
    }
}

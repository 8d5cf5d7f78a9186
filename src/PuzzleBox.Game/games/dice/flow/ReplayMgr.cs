/*
 * Answers OpenReplayWnd by opening a ReplayWnd, created on the first message and reused
 * afterwards.
 */
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>The replay confirmation.</summary>
public sealed class ReplayMgr : GameCoreBase
{
    public ReplayWnd? _Wnd;

    public override void InitMgr()
    {
        Bind(MsgID.OpenReplayWnd, OpenReplay);
        base.InitMgr();
    }

    public IMsgRst? OpenReplay(IMsg msg)
    {
        _Wnd ??= new ReplayWnd();
        // No callback is passed because ReplayWnd.OnClose itself calls GameCenter.Replay after a
        // yes.
        _Wnd.Open(null);
        return null;
    }
}

/*
 * Carries a finished game from the no-move notice to its outcome through a chain of messages.
 * OpenNoMove leads through an interstitial to Over1010, which picks score protection, the continue
 * or the game-over window. Windows are created on first use and kept, with their callbacks set
 * again before each opening. BindEnd connects the messages to these handlers, and ThreeSingles
 * returns a continued game to play.
 */
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The end of a game: the no-move notice, then score protection, the one continue, or the game-over window.</summary>
public sealed partial class Els1010
{
    public NoMoveWnd? _NoMoveWnd;
    public ElsContinueWnd? _ContinueWnd;
    public ProtectionWnd? _ProtectionWnd;
    public ElsOverWnd? _OverWnd;
    public ElsBestWnd? _BestWnd;

    /// <summary>The interstitial step: show one (or not) and go on whatever the answer.</summary>
    public static void Interstitial(Action next)
    {
        // Shared by the callback and the fallback below, so next runs once even if the answer
        // arrives before Send returns, or arrives twice.
        var answered = false;
        var rst = Msg.Send(MsgID.ShowInterstitial, _ =>
        {
            if (answered)
                return;
            answered = true;
            next();
        });

        // Nobody handles the request (no advertising manager): the game goes on at once.
        if (rst is null && !answered)
        {
            answered = true;
            next();
        }
    }

    public IMsgRst? OpenNoMove(IMsg msg)
    {
        _NoMoveWnd ??= new NoMoveWnd();
        _NoMoveWnd._Cb = static () => Interstitial(static () => Msg.Send(MsgID.Over1010));
        _NoMoveWnd.Open();
        return MsgRstInt.One;
    }

    public IMsgRst? Over1010(IMsg msg)
    {
        var s = _Params?.score ?? 0;
        var b = _Params?._MaxScore ?? 0;
        // With a best of 500, a score of 249 is offered protection and 250 is not. Success sends
        // 1, which makes Restart keep the score.
        if (b > 2 * s)
        {
            _ProtectionWnd ??= new ProtectionWnd();
            _ProtectionWnd._SuccessCb = static () => Msg.Send(MsgID.Restart1010, 1);
            _ProtectionWnd._CancelCb = BestOrOver;
            _ProtectionWnd.Open();
            _ProtectionWnd.SetScore(s);
        }
        else if (_IsContinued)
        {
            Msg.Send(MsgID.Open1010OverWnd);
        }
        else
        {
            // Set when the continue is offered, so declining uses it up too; Restart clears it.
            _IsContinued = true;
            _ContinueWnd ??= new ElsContinueWnd();
            _ContinueWnd.callback_success = () =>
            {
                ThreeSingles();
                Msg.Send(MsgID.CompleteTask, TaskType.LJ_Continue, 1, true);
            };
            _ContinueWnd.callback_cancel = BestOrOver;
            _ContinueWnd.Open();
        }

        return MsgRstInt.One;
    }

    public override IMsgRst? Over(IMsg msg)
    {
        _OverWnd ??= new ElsOverWnd();
        _OverWnd._RestartCb = static () => Msg.Send(MsgID.Restart1010, 0);
        _OverWnd._CloseCb = static () => Msg.Send(MsgID.Close1010);
        _OverWnd.Open();
        _OverWnd.SetScores(_Params?.score ?? 0, _Params?._MaxScore ?? 0);
        return MsgRstInt.One;
    }

    public IMsgRst? OnBest(IMsg msg)
    {
        OpenBest(null);
        return null;
    }

    /// <summary>Three single cells in the tray, flown in, and the board back in colour.</summary>
    public void ThreeSingles()
    {
        if (_Ctrl is null || _Wnd is null)
            return;
        for (var k = 0; k < 3; k++)
        {
            // Empty hands the old piece back to its pool and zeroes the saved key, which Put does
            // not do. The box slot stays as it is.
            if (_Ctrl._Groups[k] is not null)
                _Ctrl.Empty(k);

            _Ctrl.Put(k, _Ctrl._RandomMgr.GetOne());
        }

        _Wnd.UnGreyBoard();
        _Wnd._One3Box?.FlyIn(_Ctrl);
        _Wnd.NoMoveCheck();
    }

    private void BindEnd()
    {
        Bind(MsgID.OpenNoMoveWnd, OpenNoMove);
        Bind(MsgID.Over1010, Over1010);
        Bind(MsgID.Open1010OverWnd, Over);
        Bind(MsgID.ElsBest, OnBest);
    }

    private void BestOrOver()
    {
        // The score setter lifts the best along with the score, so equality means this game stands
        // at the best, or both are 0.
        if (_Params is { } p && p.score == p._MaxScore)
            OpenBest(static () => Msg.Send(MsgID.Open1010OverWnd));
        else
            Msg.Send(MsgID.Open1010OverWnd);
    }

    private void OpenBest(Action? act)
    {
        _BestWnd ??= new ElsBestWnd();
        // Assigned on every opening, so the null from OnBest replaces an action left by
        // BestOrOver.
        _BestWnd._Act = act;
        _BestWnd.Open();
    }
}

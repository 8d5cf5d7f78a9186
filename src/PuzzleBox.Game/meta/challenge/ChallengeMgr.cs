using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>
/// Opens the daily challenge calendar on <see cref="MsgID.Challenge"/>; sent with <see cref="AfterDaily"/> when
/// a finished daily puzzle is behind it, so closing the calendar leads home rather than to its empty board.
/// </summary>
public sealed class ChallengeMgr : MessagerBase, IMgr
{
    public const int AfterDaily = 1;

    public ChallengeWnd? _Wnd { get; private set; }

    public void InitMgr() => Bind(MsgID.Challenge, OpenChallenge);

    public void ResetMgr() => UnbindAll();

    public IMsgRst? OpenChallenge(IMsg msg)
    {
        _Wnd ??= new ChallengeWnd();
        _Wnd._HomeOnClose = msg is MsgInt { _Value: AfterDaily };
        _Wnd.Open();
        return MsgRstInt.One;
    }

    public override IMsgRst? _ScreenSwith(IMsg msg)
    {
        _Wnd?.Close();
        return base._ScreenSwith(msg);
    }

    public override IMsgRst? _UpdateTheme(IMsg msg)
    {
        if (_Wnd is { _Exist: true })
            _Wnd.SetTheme(false);
        return null;
    }
}

using PuzzleBox.Game.core;

namespace Dice;

/// <summary>The windows around the end of a game: no-move notice, experience, result and the best-score celebration.</summary>
public sealed class DiceResultMgr : GameCoreBase
{
    public DiceResultWnd? _Result;
    public DiceHighScoreWnd? _HighScore;
    public NullStepWnd? _NullStep;
    public DiceExpWnd? _Exp;
    public DiceDailyComplete? _Daily;

    public override void InitMgr()
    {
        Bind(MsgID.OpenDiceResultWnd, OpenResult);
        Bind(MsgID.OpenDiceHighScoreWnd, OpenHighScore);
        Bind(MsgID.OpenDiceNullStep, OpenNullStep);
        Bind(MsgID.OpenDiceExpWnd, OpenExpWnd);
        Bind(MsgID.OpenDailyResultWnd, OpenDailyResult);
        Bind(MsgID.OpenedResult, OpenedResult);
        base.InitMgr();
    }

    public IMsgRst? OpenResult(IMsg msg)
    {
        _Result ??= new DiceResultWnd();
        _Result.Open((msg as MsgInt2Cb)?._Cb);
        return null;
    }

    public IMsgRst? OpenHighScore(IMsg msg)
    {
        _HighScore ??= new DiceHighScoreWnd();
        _HighScore.Open(null);
        return null;
    }

    public IMsgRst? OpenNullStep(IMsg msg)
    {
        _NullStep ??= new NullStepWnd();
        _NullStep.Open((msg as MsgInt2Cb)?._Cb);
        return null;
    }

    public IMsgRst? OpenExpWnd(IMsg msg)
    {
        _Exp ??= new DiceExpWnd();
        _Exp.OpenFor((msg as MsgInt2Cb)?._Cb);
        return null;
    }

    /// <summary>The daily puzzle is won; a second report of the same win (two chains ending) changes nothing.</summary>
    public IMsgRst? OpenDailyResult(IMsg msg)
    {
        _Daily ??= new DiceDailyComplete();
        if (!_Daily._Exist)
            _Daily.Open(null);
        return null;
    }

    /// <summary>The daily win window or the no-move notice is up.</summary>
    public IMsgRst? OpenedResult(IMsg msg) => MsgRstBool.Get(_NullStep is { _Exist: true } || _Daily is { _Exist: true });
}

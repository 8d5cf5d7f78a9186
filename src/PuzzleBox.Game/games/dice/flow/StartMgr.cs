using PuzzleBox.Game.core;

namespace Dice;

/// <summary>The start of a game: the start-of-game target window and the "best score / start" effect.</summary>
public sealed class StartMgr : GameCoreBase
{
    public GameStartWnd? _Start;
    public MergeTargetWnd? _Target;
    public HightScoreWnd? _HighScore;

    public override void InitMgr()
    {
        Bind(MsgID.DiceStartEffectWnd, Open);
        Bind(MsgID.OpenMergeTarget, OpenMergeTarget);
        base.InitMgr();
    }

    public IMsgRst? Open(IMsg msg)
    {
        if (GlobalData._GuideRunning || GlobalData._HigthScore == 0)
            return null;
        _Start ??= new GameStartWnd();
        _Start.Open(null);
        return null;
    }

    /// <summary>Shows this game's target, if any; the callback runs when it closes, or at once.</summary>
    public IMsgRst? OpenMergeTarget(IMsg msg)
    {
        var cb = (msg as MsgInt2Cb)?._Cb;
        if (!GlobalData.HasTarget(out var type))
        {
            cb?.Invoke();
            return MsgRstInt.One;
        }

        if (type == TARGET_TYPE.HIGH_SCORE)
        {
            _HighScore ??= new HightScoreWnd();
            _HighScore.Open(cb);
            return MsgRstInt.One;
        }

        _Target ??= new MergeTargetWnd();
        _Target._Value = type switch
        {
            TARGET_TYPE.MERGE_4 => 4,
            TARGET_TYPE.MERGE_5 => 5,
            _ => 6,
        };
        _Target.Open(cb);
        return MsgRstInt.One;
    }
}

using PuzzleBox.Game.core;

namespace Dice;

/// <summary>The window for a new highest value: a value reward (7 and up) or a start target reached (4, 5, 6).</summary>
public sealed class MergeMgr : GameCoreBase
{
    public MergeWnd? _Merge;
    public GuideMergeWnd? _Guide;

    public override void InitMgr()
    {
        Bind(MsgID.OpenMergeWnd, Open);
        Bind(MsgID.OpenedMerge, Opened);
        base.InitMgr();
    }

    /// <summary>Answers 1 when a window opened for the value.</summary>
    public IMsgRst? Open(IMsg msg)
    {
        if (msg is not MsgInt2Cb m || !GlobalData.ShowTarget(m._Value1))
            return MsgRstInt.Zero;
        var value = m._Value1;
        if (value >= GlobalData.FirstReward)
        {
            // The task asks for the number itself ("merge up to 7" has the target 7), so reaching it sets the
            // progress to that number; counting 1 left it at 1 of 7.
            if ((Msg.Send(MsgID.GetCurTask, (int)TaskType.Max_MixScore)?._I ?? 0) == value)
                Msg.Send(MsgID.CompleteTask, TaskType.Max_MixScore, value, false);
            _Merge ??= new MergeWnd();
            _Merge._Index = value;
            _Merge.Open(null);
            return MsgRstInt.One;
        }

        _Guide ??= new GuideMergeWnd();
        _Guide._Index = value;
        _Guide.Open(m._Cb);
        return MsgRstInt.One;
    }

    public IMsgRst? Opened(IMsg msg) => MsgRstBool.Get(_Merge is { _Exist: true } || _Guide is { _Exist: true });
}

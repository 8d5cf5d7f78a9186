namespace PuzzleBox.Game.core;

/// <summary>A player activity report: the task type, the value and whether it adds to or sets the progress.</summary>
public sealed class MsgTaskType : MsgBase
{
    public TaskType _Value { get; set; }

    public int _Value2 { get; set; }

    public bool _IsAdd { get; set; }

    public override PoolType _PoolType => PoolType.MsgTaskType;

    public static MsgTaskType Get(MsgID id, TaskType value, int value2, bool isAdd)
    {
        var msg = PoolsMgr.Take<MsgTaskType>(PoolType.MsgTaskType);
        msg._ID = id;
        msg._Value = value;
        msg._Value2 = value2;
        msg._IsAdd = isAdd;
        return msg;
    }

    protected override void ClearPayload()
    {
        _Value = 0;
        _Value2 = 0;
        _IsAdd = false;
    }
}

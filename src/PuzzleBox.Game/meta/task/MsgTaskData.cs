using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>A message carrying one task record (the live record: a handler that keeps it copies what it needs).</summary>
public sealed class MsgTaskData : MsgBase
{
    public TaskData? _Value { get; set; }

    public override PoolType _PoolType => PoolType.MsgTaskData;

    public static MsgTaskData Get(MsgID id, TaskData? value)
    {
        var msg = PoolsMgr.Take<MsgTaskData>(PoolType.MsgTaskData);
        msg._ID = id;
        msg._Value = value;
        return msg;
    }

    protected override void ClearPayload() => _Value = null;
}

using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>
/// Every task record, as the task manager holds them (shared, not copied). It has none of the four
/// conversions: read <see cref="_Result"/>.
/// </summary>
public sealed class MsgRstListTaskData : MsgRstBase
{
    public IReadOnlyList<TaskData>? _Result { get; set; }

    public override PoolType _PoolType => PoolType.MsgRstListTaskData;

    public override long _L => 0;

    public override int _I => 0;

    public override bool _B => false;

    public override string _S => string.Empty;

    public static MsgRstListTaskData Get(IReadOnlyList<TaskData> value)
    {
        var rst = PoolsMgr.Take<MsgRstListTaskData>(PoolType.MsgRstListTaskData);
        rst._Result = value;
        return rst;
    }

    public override void Reset() => _Result = null;
}

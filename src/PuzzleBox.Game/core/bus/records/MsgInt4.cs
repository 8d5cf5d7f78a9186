/*
 * Carries four integers under a message id in a pooled object, filled by Get and zeroed by
 * ClearPayload.
 */
namespace PuzzleBox.Game.core;

/// <summary>A message with four integers.</summary>
public sealed class MsgInt4 : MsgBase
{
    public int _Value1 { get; set; }

    public int _Value2 { get; set; }

    public int _Value3 { get; set; }

    public int _Value4 { get; set; }

    public override PoolType _PoolType => PoolType.MsgInt4;

    /// <summary>
    /// The four values share one type, so swapped arguments still compile; value1 to value4 land in
    /// _Value1 to _Value4 in that order.
    /// </summary>
    public static MsgInt4 Get(MsgID id, int value1, int value2, int value3, int value4)
    {
        var msg = PoolsMgr.Take<MsgInt4>(PoolType.MsgInt4);
        msg._ID = id;
        msg._Value1 = value1;
        msg._Value2 = value2;
        msg._Value3 = value3;
        msg._Value4 = value4;
        return msg;
    }

    protected override void ClearPayload()
    {
        _Value1 = 0;
        _Value2 = 0;
        _Value3 = 0;
        _Value4 = 0;
    }
}

/*
 * Carries three integers under a message id in a pooled object, filled by Get and zeroed by
 * ClearPayload.
 */
namespace PuzzleBox.Game.core;

/// <summary>A message with three integers.</summary>
public sealed class MsgInt3 : MsgBase
{
    public int _Value1 { get; set; }

    public int _Value2 { get; set; }

    public int _Value3 { get; set; }

    public override PoolType _PoolType => PoolType.MsgInt3;

    /// <summary>
    /// Assigns the id and all three values on each call, so nothing from an instance's earlier use
    /// shows through.
    /// </summary>
    public static MsgInt3 Get(MsgID id, int value1, int value2, int value3)
    {
        var msg = PoolsMgr.Take<MsgInt3>(PoolType.MsgInt3);
        msg._ID = id;
        msg._Value1 = value1;
        msg._Value2 = value2;
        msg._Value3 = value3;
        return msg;
    }

    protected override void ClearPayload()
    {
        _Value1 = 0;
        _Value2 = 0;
        _Value3 = 0;
    }
}

/*
 * Carries one integer through a send in a pooled record, which Get fills and ClearPayload sets
 * back to 0 on MsgBase.Reset.
 */
namespace PuzzleBox.Game.core;

/// <summary>A message with one integer.</summary>
public sealed class MsgInt : MsgBase
{
    public int _Value { get; set; }

    public override PoolType _PoolType => PoolType.MsgInt;

    public static MsgInt Get(MsgID id, int value)
    {
        var msg = PoolsMgr.Take<MsgInt>(PoolType.MsgInt);
        msg._ID = id;
        msg._Value = value;
        return msg;
    }

    protected override void ClearPayload()
    {
        _Value = 0;
    }
}

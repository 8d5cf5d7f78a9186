/*
 * Carries two integers through a send in a pooled record; Get sets both and ClearPayload zeroes
 * both on MsgBase.Reset, so neither reaches the next use.
 */
namespace PuzzleBox.Game.core;

/// <summary>A message with two integers.</summary>
public sealed class MsgInt2 : MsgBase
{
    public int _Value1 { get; set; }

    public int _Value2 { get; set; }

    public override PoolType _PoolType => PoolType.MsgInt2;

    public static MsgInt2 Get(MsgID id, int value1, int value2)
    {
        var msg = PoolsMgr.Take<MsgInt2>(PoolType.MsgInt2);
        msg._ID = id;
        msg._Value1 = value1;
        msg._Value2 = value2;
        return msg;
    }

    protected override void ClearPayload()
    {
        _Value1 = 0;
        _Value2 = 0;
    }
}

namespace PuzzleBox.Game.core;

/// <summary>A message with two integers and a callback to call when the request is done.</summary>
public sealed class MsgInt2Cb : MsgBase
{
    public int _Value1 { get; set; }

    public int _Value2 { get; set; }

    public Action? _Cb { get; set; }

    public override PoolType _PoolType => PoolType.MsgInt2Cb;

    public static MsgInt2Cb Get(MsgID id, int value1, int value2, Action? cb)
    {
        var msg = PoolsMgr.Take<MsgInt2Cb>(PoolType.MsgInt2Cb);
        msg._ID = id;
        msg._Value1 = value1;
        msg._Value2 = value2;
        msg._Cb = cb;
        return msg;
    }

    protected override void ClearPayload()
    {
        _Value1 = 0;
        _Value2 = 0;
        _Cb = null;
    }
}

namespace PuzzleBox.Game.core;

/// <summary>A message with a callback that receives a yes/no answer later.</summary>
public sealed class MsgCallBackBool : MsgBase
{
    public Action<bool>? _Cb { get; set; }

    public override PoolType _PoolType => PoolType.MsgCallBackBool;

    public static MsgCallBackBool Get(MsgID id, Action<bool>? cb)
    {
        var msg = PoolsMgr.Take<MsgCallBackBool>(PoolType.MsgCallBackBool);
        msg._ID = id;
        msg._Cb = cb;
        return msg;
    }

    protected override void ClearPayload()
    {
        _Cb = null;
    }
}

/*
 * Carries only a message id, in a pooled object.
 */
namespace PuzzleBox.Game.core;

/// <summary>A message without payload.</summary>
public sealed class MsgNil : MsgBase
{
    public override PoolType _PoolType => PoolType.MsgNil;

    public static MsgNil Get(MsgID id)
    {
        var msg = PoolsMgr.Take<MsgNil>(PoolType.MsgNil);
        msg._ID = id;
        return msg;
    }

    /// <summary>
    /// Empty because Get sets nothing beyond _ID, which is not payload.
    /// </summary>
    protected override void ClearPayload()
    {
    }
}

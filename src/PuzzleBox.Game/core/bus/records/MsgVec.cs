/*
 * Carries one vector under a message id in a pooled object.
 */
using System.Numerics;

namespace PuzzleBox.Game.core;

/// <summary>A message with one vector.</summary>
public sealed class MsgVec : MsgBase
{
    public Vector2 _Vec { get; set; }

    public override PoolType _PoolType => PoolType.MsgVec;

    /// <summary>
    /// Vector2 is a struct, so the message holds its own copy and later changes to the caller's
    /// variable do not reach it.
    /// </summary>
    public static MsgVec Get(MsgID id, Vector2 vec)
    {
        var msg = PoolsMgr.Take<MsgVec>(PoolType.MsgVec);
        msg._ID = id;
        msg._Vec = vec;
        return msg;
    }

    protected override void ClearPayload()
    {
        _Vec = Vector2.Zero;
    }
}

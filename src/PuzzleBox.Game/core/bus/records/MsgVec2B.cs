/*
 * Pairs a flag with a vector under a message id in a pooled object that Get fills.
 */
using System.Numerics;

namespace PuzzleBox.Game.core;

/// <summary>A message with a flag and a vector.</summary>
public sealed class MsgVec2B : MsgBase
{
    public bool _B { get; set; }

    public Vector2 _Vec2 { get; set; }

    public override PoolType _PoolType => PoolType.MsgVec2B;

    public static MsgVec2B Get(MsgID id, bool b, Vector2 vec2)
    {
        var msg = PoolsMgr.Take<MsgVec2B>(PoolType.MsgVec2B);
        msg._ID = id;
        msg._B = b;
        msg._Vec2 = vec2;
        return msg;
    }

    /// <summary>
    /// Leaves the flag false and the vector at (0, 0), the same as in a new instance.
    /// </summary>
    protected override void ClearPayload()
    {
        _B = false;
        _Vec2 = Vector2.Zero;
    }
}

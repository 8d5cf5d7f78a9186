/*
 * Pairs one integer with a vector under a message id in a pooled object that Get fills and
 * ClearPayload empties.
 */
using System.Numerics;

namespace PuzzleBox.Game.core;

/// <summary>A message with an integer and a vector.</summary>
public sealed class MsgIntVec2 : MsgBase
{
    public int _Value1 { get; set; }

    public Vector2 _Vec2 { get; set; }

    public override PoolType _PoolType => PoolType.MsgIntVec2;

    public static MsgIntVec2 Get(MsgID id, int value1, Vector2 vec2)
    {
        // The type argument and the pool key must name the same record, as _PoolType does.
        var msg = PoolsMgr.Take<MsgIntVec2>(PoolType.MsgIntVec2);
        msg._ID = id;
        msg._Value1 = value1;
        msg._Vec2 = vec2;
        return msg;
    }

    protected override void ClearPayload()
    {
        _Value1 = 0;
        _Vec2 = Vector2.Zero;
    }
}

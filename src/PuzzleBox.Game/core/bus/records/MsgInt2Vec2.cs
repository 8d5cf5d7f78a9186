/*
 * Carries two integers and a vector under a message id in a pooled object: Get takes an instance
 * and fills it, ClearPayload empties it.
 */
using System.Numerics;

namespace PuzzleBox.Game.core;

/// <summary>A message with two integers and a vector.</summary>
public sealed class MsgInt2Vec2 : MsgBase
{
    public int _Value1 { get; set; }

    public int _Value2 { get; set; }

    public Vector2 _Vec2 { get; set; }

    public override PoolType _PoolType => PoolType.MsgInt2Vec2;

    public static MsgInt2Vec2 Get(MsgID id, int value1, int value2, Vector2 vec2)
    {
        var msg = PoolsMgr.Take<MsgInt2Vec2>(PoolType.MsgInt2Vec2);
        msg._ID = id;
        msg._Value1 = value1;
        msg._Value2 = value2;
        msg._Vec2 = vec2;
        return msg;
    }

    /// <summary>
    /// Zeroes what Get fills except _ID, which this override leaves alone; a new payload property
    /// needs a line in both.
    /// </summary>
    protected override void ClearPayload()
    {
        _Value1 = 0;
        _Value2 = 0;
        _Vec2 = Vector2.Zero;
    }
}

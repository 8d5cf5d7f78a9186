using System.Numerics;

namespace PuzzleBox.Game.core;

/// <summary>A message with a start and an end point and a callback for the arrival.</summary>
public sealed class MsgCbVec2 : MsgBase
{
    public Vector2 _Vec2Start { get; set; }

    public Vector2 _Vec2End { get; set; }

    public Action? _Cb { get; set; }

    public override PoolType _PoolType => PoolType.MsgCbVec2;

    public static MsgCbVec2 Get(MsgID id, Vector2 vec2Start, Vector2 vec2End, Action? cb)
    {
        var msg = PoolsMgr.Take<MsgCbVec2>(PoolType.MsgCbVec2);
        msg._ID = id;
        msg._Vec2Start = vec2Start;
        msg._Vec2End = vec2End;
        msg._Cb = cb;
        return msg;
    }

    protected override void ClearPayload()
    {
        _Vec2Start = Vector2.Zero;
        _Vec2End = Vector2.Zero;
        _Cb = null;
    }
}

using System.Numerics;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.core;

/// <summary>A coin shower's request: from where to where, the callback for the last arrival, the target icon that pulses, the icons' scale and picture.</summary>
public sealed class MsgCbVec2Img : MsgBase
{
    public Vector2 _Vec2Start { get; set; }

    public Vector2 _Vec2End { get; set; }

    public Action? _Cb { get; set; }

    /// <summary>The target icon, or null for a shower without pulse or vibration.</summary>
    public Node? _Img { get; set; }

    public float _Scale { get; set; }

    /// <summary>The item name of the icon picture in "UtilsPkg".</summary>
    public string _Url { get; set; } = string.Empty;

    public override PoolType _PoolType => PoolType.MsgCbVec2Img;

    public static MsgCbVec2Img Get(MsgID id, Vector2 vec1, Vector2 vec2, Action? cb, Node? img, float _Scale, string url)
    {
        var msg = PoolsMgr.Take<MsgCbVec2Img>(PoolType.MsgCbVec2Img);
        msg._ID = id;
        msg._Vec2Start = vec1;
        msg._Vec2End = vec2;
        msg._Cb = cb;
        msg._Img = img;
        msg._Scale = _Scale;
        msg._Url = url;
        return msg;
    }

    protected override void ClearPayload()
    {
        _Vec2Start = Vector2.Zero;
        _Vec2End = Vector2.Zero;
        _Cb = null;
        _Img = null;
        _Scale = 0;
        _Url = string.Empty;
    }
}

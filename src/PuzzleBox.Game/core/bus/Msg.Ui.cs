using System.Numerics;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.core;

/// <summary>The sends whose records carry display-tree objects.</summary>
public static partial class Msg
{
    public static IMsgRst? Send(MsgID id, int value1, int value2, Vector2 target, Container? ui) =>
        Send(MsgGuide.Get(id, value1, value2, target, ui));

    public static IMsgRst? Send(MsgID id, Vector2 vec1, Vector2 vec2, Action? cb, Node? img, float _Scale, string url) =>
        Send(MsgCbVec2Img.Get(id, vec1, vec2, cb, img, _Scale, url));

    /// <summary>
    /// A coin shower from <paramref name="start"/> to <paramref name="end"/> (usually a window's coin button);
    /// <paramref name="cb"/> runs once, when the last icon lands.
    /// </summary>
    public static void PlayLoopBeizer(Vector2 start, Vector2 end, Action? cb, Node? img, float scale, string url) =>
        Send(MsgID.PlayLoopBeizer, start, end, cb, img, scale, url);
}

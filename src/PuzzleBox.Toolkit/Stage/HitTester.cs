using System.Numerics;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// Finds the topmost node under a canvas point, in draw order reversed: coin-top layer, then UI-top, then
/// UI; within a layer the last drawn child first. Invisible and untouchable nodes hide their subtree, and
/// clipping containers only pass points inside their rectangle.
/// </summary>
internal static class HitTester
{
    public static Node? Find(Node root, Vector2 canvas)
    {
        for (var pass = RenderLayers.PassCount - 1; pass >= 0; pass--)
        {
            var hit = Visit(root, Matrix3x2.Identity, canvas, pass, RenderLayers.UI);
            if (hit is not null)
                return hit;
        }

        return null;
    }

    private static Node? Visit(Node node, in Matrix3x2 parentWorld, Vector2 canvas, int pass, int layer)
    {
        if (!node.Visible || !node.Touchable)
            return null;
        var nodeLayer = node.RenderLayer == 0 ? layer : node.RenderLayer;
        var world = node.LocalMatrix * parentWorld;
        if (!Matrix3x2.Invert(world, out var inverse))
            return null;
        var local = Vector2.Transform(canvas, inverse);
        if (node is Container c)
        {
            if (c.ClipChildren && !c.ContainsLocal(local))
                return null;
            var childWorld = c.ContentOffset == Vector2.Zero ? world : Matrix3x2.CreateTranslation(-c.ContentOffset) * world;
            for (var i = c.ChildCount - 1; i >= 0; i--)
            {
                var hit = Visit(c.GetChildAt(i), childWorld, canvas, pass, nodeLayer);
                if (hit is not null)
                    return hit;
            }
        }

        return RenderLayers.PassOf(nodeLayer) == pass && node.HitsSelf && node.ContainsLocal(local) ? node : null;
    }
}

/*
 * Draws a sprite's quad, cut down to a share of its box when a fill method is set. Draw sends
 * unfilled pictures straight to the render context and hands the rest to DrawFilled. There a
 * horizontal or vertical fill shrinks the quad and its texture region by the same share, so the
 * picture is cropped, not squeezed. A partial radial fill keeps the whole quad and passes the
 * given material along.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Graphics;
using PuzzleBox.Toolkit.Stage;

namespace PuzzleBox.Toolkit.Display;

/// <summary>Draws a sprite into a box, whole or partly filled.</summary>
internal static class PictureDrawing
{
    public static void Draw(RenderContext context, Node node, in Sprite sprite, in Matrix3x2 world, float width, float height,
        ColorF tint, float alpha, bool grayed, FillMethod fill, FillOrigin origin, float amount, Material? radial)
    {
        if (fill == FillMethod.None)
            context.DrawQuad(node, sprite.Texture, sprite.Uv, world, width, height, tint, alpha, grayed);
        else
            DrawFilled(context, node, sprite, world, width, height, tint, alpha, grayed, fill, origin, amount, radial);
    }

    // Apart from the whole picture, so its locals cost the common draw nothing.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DrawFilled(RenderContext context, Node node, in Sprite sprite, in Matrix3x2 world, float width, float height,
        ColorF tint, float alpha, bool grayed, FillMethod fill, FillOrigin origin, float amount, Material? radial)
    {
        var uv = sprite.Uv;
        amount = Math.Clamp(amount, 0f, 1f);
        switch (fill)
        {
            case FillMethod.Horizontal:
            {
                var w = width * amount;
                var fromRight = origin == FillOrigin.Right;
                // The shift stands left of world so it applies in the box's own units, before any
                // scale or rotation of the node.
                var m = fromRight ? Matrix3x2.CreateTranslation(width - w, 0) * world : world;
                // With width 200, amount 0.25 and a right origin, the quad is 50 wide, shifted by
                // 150, and its texture region starts three quarters across.
                var part = new RectangleF(fromRight ? uv.X + (uv.Width * (1f - amount)) : uv.X, uv.Y, uv.Width * amount, uv.Height);
                context.DrawQuad(node, sprite.Texture, part, m, w, height, tint, alpha, grayed);
                return;
            }

            case FillMethod.Vertical:
            {
                var h = height * amount;
                // Every origin but Top fills from the bottom, whereas the horizontal case fills
                // from the left unless told Right.
                var fromBottom = origin != FillOrigin.Top;
                var m = fromBottom ? Matrix3x2.CreateTranslation(0, height - h) * world : world;
                var part = new RectangleF(uv.X, fromBottom ? uv.Y + (uv.Height * (1f - amount)) : uv.Y, uv.Width, uv.Height * amount);
                context.DrawQuad(node, sprite.Texture, part, m, width, h, tint, alpha, grayed);
                return;
            }

            case FillMethod.Radial when amount <= 0f:
                return;
            case FillMethod.Radial when amount < 1f:
                context.DrawQuad(node, sprite.Texture, uv, world, width, height, tint, alpha, grayed, radial);
                return;
            // A full radial fill lands here and is drawn without the material.
            default:
                context.DrawQuad(node, sprite.Texture, uv, world, width, height, tint, alpha, grayed);
                return;
        }
    }
}

using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// Draws filled rectangles with rounded corners from one anti-aliased disc texture made once per renderer:
/// four corner quads cut from the disc and three plain quads between them.
/// </summary>
internal sealed class RoundedRectSprites
{
    private const int DiscPixels = 128;
    private readonly TextureId _disc;

    public RoundedRectSprites(IRenderer renderer)
    {
        var pixels = new byte[DiscPixels * DiscPixels * 4];
        var r = DiscPixels / 2f;
        for (var y = 0; y < DiscPixels; y++)
        {
            for (var x = 0; x < DiscPixels; x++)
            {
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                var coverage = Math.Clamp(r - MathF.Sqrt((dx * dx) + (dy * dy)) + 0.5f, 0f, 1f);
                var v = (byte)MathF.Round(coverage * 255f);
                var i = ((y * DiscPixels) + x) * 4;
                pixels[i] = v;
                pixels[i + 1] = v;
                pixels[i + 2] = v;
                pixels[i + 3] = v;
            }
        }

        _disc = renderer.CreateTexture(DiscPixels, DiscPixels, pixels);
    }

    public void Draw(RenderContext context, Node node, in Matrix3x2 world, float width, float height, float radius, ColorF color, float alpha, bool grayed)
    {
        radius = MathF.Min(radius, MathF.Min(width, height) * 0.5f);
        if (radius <= 0.01f)
        {
            context.DrawQuad(node, TextureId.None, RectangleF.Unit, world, width, height, color, alpha, grayed);
            return;
        }

        var inner = width - (2f * radius);
        Corner(context, node, world, 0, 0, radius, new RectangleF(0, 0, 0.5f, 0.5f), color, alpha, grayed);
        Corner(context, node, world, width - radius, 0, radius, new RectangleF(0.5f, 0, 0.5f, 0.5f), color, alpha, grayed);
        Corner(context, node, world, 0, height - radius, radius, new RectangleF(0, 0.5f, 0.5f, 0.5f), color, alpha, grayed);
        Corner(context, node, world, width - radius, height - radius, radius, new RectangleF(0.5f, 0.5f, 0.5f, 0.5f), color, alpha, grayed);
        var middle = Matrix3x2.CreateTranslation(radius, 0) * world;
        context.DrawQuad(node, TextureId.None, RectangleF.Unit, middle, inner, height, color, alpha, grayed);
        var left = Matrix3x2.CreateTranslation(0, radius) * world;
        context.DrawQuad(node, TextureId.None, RectangleF.Unit, left, radius, height - (2f * radius), color, alpha, grayed);
        var right = Matrix3x2.CreateTranslation(width - radius, radius) * world;
        context.DrawQuad(node, TextureId.None, RectangleF.Unit, right, radius, height - (2f * radius), color, alpha, grayed);
    }

    private void Corner(RenderContext context, Node node, in Matrix3x2 world, float x, float y, float radius, RectangleF uv, ColorF color, float alpha, bool grayed)
    {
        var m = Matrix3x2.CreateTranslation(x, y) * world;
        context.DrawQuad(node, _disc, uv, m, radius, radius, color, alpha, grayed);
    }
}

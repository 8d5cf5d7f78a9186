/*
 * Builds a white disc in the constructor and then draws rounded rectangles by stretching its
 * quarters over the corners, so the edge smoothing comes from the texture. Draw limits the radius,
 * sends the four corners through Corner, and fills the rest with three quads using the plain
 * texture. The textures and their UV rectangles are set once during construction and only read
 * afterwards, so one instance serves panels of differing size, radius and colour.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// Draws filled rectangles with rounded corners from one anti-aliased disc made once per renderer: four
/// corner quads cut from the disc and three plain quads between them. With an atlas the disc and a white
/// patch for the plain quads sit in its page, so a panel batches with the pictures around it.
/// </summary>
internal sealed class RoundedRectSprites
{
    private const int DiscPixels = 128;
    private const int WhitePixels = 4;
    private readonly TextureId _disc;
    private readonly RectangleF _discUv = RectangleF.Unit;
    private readonly TextureId _plain;
    private readonly RectangleF _plainUv = RectangleF.Unit;

    public RoundedRectSprites(IRenderer renderer, TextureAtlas? atlas)
    {
        var pixels = new byte[DiscPixels * DiscPixels * 4];
        var r = DiscPixels / 2f;
        for (var y = 0; y < DiscPixels; y++)
        {
            for (var x = 0; x < DiscPixels; x++)
            {
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                // Distance is taken from the pixel's centre, giving a ramp one pixel wide at the
                // rim: pixel (0, 63) lies 63.502 from the centre, so coverage is 0.998 and the
                // byte 254, while pixel (0, 0) lies 89.8 away and clamps to 0.
                var coverage = Math.Clamp(r - MathF.Sqrt((dx * dx) + (dy * dy)) + 0.5f, 0f, 1f);
                var v = (byte)MathF.Round(coverage * 255f);
                var i = ((y * DiscPixels) + x) * 4;
                // Colour carries the same coverage as alpha, which makes this premultiplied white.
                pixels[i] = v;
                pixels[i + 1] = v;
                pixels[i + 2] = v;
                pixels[i + 3] = v;
            }
        }

        if (atlas is null)
        {
            _disc = renderer.CreateTexture(DiscPixels, DiscPixels, pixels);
            // Without an atlas the disc fills its own texture, so its UV stays the unit rectangle,
            // and _plain keeps its default value.
            return;
        }

        var disc = atlas.Add(DiscPixels, DiscPixels, pixels);
        (_disc, _discUv) = (disc.Texture, disc.Uv(DiscPixels, DiscPixels));
        var white = new byte[WhitePixels * WhitePixels * 4];
        Array.Fill(white, (byte)255);
        var plain = atlas.Add(WhitePixels, WhitePixels, white);
        (_plain, _plainUv) = (plain.Texture, plain.Uv(WhitePixels, WhitePixels));
    }

    public void Draw(RenderContext context, Node node, in Matrix3x2 world, float width, float height, float radius, ColorF color, float alpha, bool grayed)
    {
        // Opposite corners may meet but not overlap: a 200 x 100 panel asking for 80 gets 50,
        // which leaves the side strips no height.
        radius = MathF.Min(radius, MathF.Min(width, height) * 0.5f);
        if (radius <= 0.01f)
        {
            context.DrawQuad(node, _plain, _plainUv, world, width, height, color, alpha, grayed);
            return;
        }

        var inner = width - (2f * radius);
        Corner(context, node, world, 0, 0, radius, new RectangleF(0, 0, 0.5f, 0.5f), color, alpha, grayed);
        Corner(context, node, world, width - radius, 0, radius, new RectangleF(0.5f, 0, 0.5f, 0.5f), color, alpha, grayed);
        Corner(context, node, world, 0, height - radius, radius, new RectangleF(0, 0.5f, 0.5f, 0.5f), color, alpha, grayed);
        Corner(context, node, world, width - radius, height - radius, radius, new RectangleF(0.5f, 0.5f, 0.5f, 0.5f), color, alpha, grayed);
        // The offset is multiplied before world, so it is in the node's own units and follows its
        // rotation and scale.
        var middle = Matrix3x2.CreateTranslation(radius, 0) * world;
        context.DrawQuad(node, _plain, _plainUv, middle, inner, height, color, alpha, grayed);
        // The side strips cover only the height between the corners; overlapping them would blend
        // a translucent colour twice.
        var left = Matrix3x2.CreateTranslation(0, radius) * world;
        context.DrawQuad(node, _plain, _plainUv, left, radius, height - (2f * radius), color, alpha, grayed);
        var right = Matrix3x2.CreateTranslation(width - radius, radius) * world;
        context.DrawQuad(node, _plain, _plainUv, right, radius, height - (2f * radius), color, alpha, grayed);
    }

    private void Corner(RenderContext context, Node node, in Matrix3x2 world, float x, float y, float radius, RectangleF uv, ColorF color, float alpha, bool grayed)
    {
        var m = Matrix3x2.CreateTranslation(x, y) * world;
        // Maps a quarter of the disc to its place in the page: with a disc at X 0.25 and width
        // 0.125, the right half starts at 0.3125 and is 0.0625 wide.
        var part = new RectangleF(_discUv.X + (uv.X * _discUv.Width), _discUv.Y + (uv.Y * _discUv.Height), uv.Width * _discUv.Width, uv.Height * _discUv.Height);
        context.DrawQuad(node, _disc, part, m, radius, radius, color, alpha, grayed);
    }
}

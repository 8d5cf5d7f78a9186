/*
 * Serves tests that need some picture but do not care which: TryGet ignores the package and item
 * names and succeeds every time. It paints a 4 x 4 texture on first use and hands out sprites over
 * it.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Tests.Rendering;

/// <summary>Every item is one opaque colour, made as a real texture of the renderer that asks.</summary>
internal sealed class SolidArt(ColorF color) : IArtSource
{
    private IRenderer? _renderer;
    private TextureId _texture;

    public Vector2? NaturalSize(string package, string item) => new Vector2(100, 100);

    public bool TryGet(IRenderer renderer, string package, string item, float width, float height, bool resizing, out Sprite sprite)
    {
        // A texture id belongs to the renderer that made it, so a different renderer gets a new
        // one. Size plays no part, as the sprite carries the requested width and height.
        if (!ReferenceEquals(renderer, _renderer))
        {
            var pixels = new byte[4 * 4 * 4];
            for (var i = 0; i < pixels.Length; i += 4)
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (Byte(color.R), Byte(color.G), Byte(color.B), 255);
            _texture = renderer.CreateTexture(4, 4, pixels);
            _renderer = renderer;
        }

        sprite = new Sprite(_texture, RectangleF.Unit, width, height);
        return true;
    }

    /// <summary>
    /// Clamps before scaling, so values outside 0 to 1 cannot wrap: 0.6 gives 153 and 1.5 gives
    /// 255.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}

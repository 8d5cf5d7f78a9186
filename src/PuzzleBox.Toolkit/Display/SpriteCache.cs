using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Display;

/// <summary>The last sprite a node got from the art source, kept while the renderer, item, size and pixel scale stay the same.</summary>
internal struct SpriteCache
{
    private IRenderer? _renderer;
    private string? _package;
    private string? _item;
    private float _width;
    private float _height;
    private float _pixelScale;
    private Sprite? _sprite;

    public Sprite? Get(IRenderer renderer, string package, string item, float width, float height)
    {
        if (ReferenceEquals(renderer, _renderer) && ReferenceEquals(package, _package) && ReferenceEquals(item, _item)
            && width == _width && height == _height && renderer.PixelScale == _pixelScale)
            return _sprite;
        _renderer = renderer;
        _package = package;
        _item = item;
        _width = width;
        _height = height;
        _pixelScale = renderer.PixelScale;
        _sprite = UIGraphics.IsSet ? UIGraphics.Art.Get(renderer, package, item, width, height) : null;
        return _sprite;
    }

    public void Clear() => this = default;
}

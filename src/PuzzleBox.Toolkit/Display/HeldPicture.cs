using System.Runtime.CompilerServices;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Graphics;
using PuzzleBox.Toolkit.Stage;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// The picture a node drew last, kept so later frames draw it without asking the art source again: only while the
/// art cache still holds it (so its atlas region was neither freed nor given to another picture) and the node asks
/// for the same item in the same box of the same source, renderer and pixel scale. Otherwise the source is asked.
/// </summary>
internal struct HeldPicture
{
    private ArtLease? _lease;
    private IArtSource? _source;
    private string? _package;
    private string? _item;
    private float _width;
    private float _height;
    private bool _resizing;

    public bool TryGet(RenderContext context, string package, string item, float width, float height, bool resizing, out Sprite sprite)
    {
        var lease = _lease;
        if (lease is not null && ReferenceEquals(lease.Renderer, context.Renderer) && lease.Scale == context.PixelScale
            && ReferenceEquals(item, _item) && ReferenceEquals(package, _package) && width == _width && height == _height
            && resizing == _resizing && ReferenceEquals(_source, UIGraphics.ArtIfSet))
        {
            lease.Touch();
            sprite = new Sprite(lease.Texture, lease.Uv, width, height);
            return true;
        }

        return Ask(context.Renderer, package, item, width, height, resizing, out sprite);
    }

    // Apart from the held draw, so its locals cost that draw nothing.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool Ask(IRenderer renderer, string package, string item, float width, float height, bool resizing, out Sprite sprite)
    {
        var source = UIGraphics.ArtIfSet;
        _lease = null;
        _source = source;
        if (source is null)
        {
            sprite = default;
            return false;
        }

        var found = source.TryLease(renderer, package, item, width, height, resizing, out sprite, out _lease);
        _package = package;
        _item = item;
        _width = width;
        _height = height;
        _resizing = resizing;
        return found;
    }
}

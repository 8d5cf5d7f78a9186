using System.Diagnostics.CodeAnalysis;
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
    private Sprite _sprite;

    /// <summary>The picture of the last <see cref="TryGet"/> that answered true, read where it is kept: a copy through the stack costs a draw more than the question.</summary>
    [UnscopedRef]
    public readonly ref readonly Sprite Sprite => ref _sprite;

    public bool TryGet(RenderContext context, string package, string item, float width, float height, bool resizing)
    {
        var lease = _lease;
        if (lease is not null && ReferenceEquals(lease.Renderer, context.Renderer) && lease.Scale == context.PixelScale
            && ReferenceEquals(item, _item) && ReferenceEquals(package, _package) && width == _width && height == _height
            && resizing == _resizing && ReferenceEquals(_source, UIGraphics.ArtIfSet))
        {
            lease.Touch();
            context.DrawsFrom(lease);
            return true;
        }

        var found = Ask(context.Renderer, package, item, width, height, resizing);
        if (found && _lease is not null)
            context.DrawsFrom(_lease);
        return found;
    }

    // Apart from the held draw, so its locals cost that draw nothing.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool Ask(IRenderer renderer, string package, string item, float width, float height, bool resizing)
    {
        var source = UIGraphics.ArtIfSet;
        _lease = null;
        _source = source;
        if (source is null)
            return false;

        var found = source.TryLease(renderer, package, item, width, height, resizing, out _sprite, out _lease);
        _package = package;
        _item = item;
        _width = width;
        _height = height;
        _resizing = resizing;
        return found;
    }
}

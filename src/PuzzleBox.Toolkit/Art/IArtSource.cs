using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Art;

/// <summary>
/// Pictures of the UI packages by package and item name: a PNG in assets/ui/Package/Item.png when
/// present, otherwise painted by code. Cached per renderer, size and pixel scale.
/// </summary>
public interface IArtSource
{
    /// <summary>The item's natural size in design units, or null when no such item exists.</summary>
    System.Numerics.Vector2? NaturalSize(string package, string item);

    /// <summary>
    /// The item drawn for a box of the given size in design units; false when no such item exists (or it is not
    /// painted yet). While <paramref name="resizing"/> (the box changes size from frame to frame) the source may
    /// hand back a picture rasterised at a nearby larger size, which the quad scales to the box.
    /// </summary>
    /// <remarks>Every drawn picture asks this each frame; an answer through an out value costs the caller no copy of a nullable sprite.</remarks>
    bool TryGet(IRenderer renderer, string package, string item, float width, float height, bool resizing, out Sprite sprite);

    /// <summary>
    /// As <see cref="TryGet"/>, with the cached picture it came from, which the caller may keep and draw again in later
    /// frames without asking while it is held (<see cref="ArtLease.Renderer"/>) and the box is the same; null when
    /// the source keeps nothing a caller may hold (then every draw asks).
    /// </summary>
    bool TryLease(IRenderer renderer, string package, string item, float width, float height, bool resizing, out Sprite sprite, out ArtLease? lease)
    {
        lease = null;
        return TryGet(renderer, package, item, width, height, resizing, out sprite);
    }

    /// <summary>The atlas pages the pictures go into, for other shared drawing (rounded panels); null when there are none.</summary>
    AtlasSet? Atlases => null;

    /// <summary>Pictures asked for since the last <see cref="BeginDraw"/> that are still being painted (and were left out).</summary>
    int Unpainted => 0;

    /// <summary>
    /// Paints an item ahead of its first draw, when the source paints in the background, at the pixel scale of the
    /// next draw; a size of 0 is the item's natural size. A source that paints when drawn ignores it.
    /// </summary>
    void Prepaint(string package, string item, float width, float height)
    {
    }

    /// <summary>
    /// Called before each draw of the display tree into <paramref name="renderer"/>: resets <see cref="Unpainted"/>; a
    /// source that paints in the background uploads here what is ready, unless the GPU is still drawing the last
    /// frame (<see cref="UploadGate"/>).
    /// </summary>
    void BeginDraw(IRenderer renderer)
    {
    }
}

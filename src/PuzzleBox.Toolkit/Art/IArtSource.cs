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
    /// The item drawn for a box of the given size in design units, or null when no such item exists. While
    /// <paramref name="resizing"/> (the box changes size from frame to frame) the source may hand back a
    /// picture rasterised at a nearby larger size, which the quad scales to the box.
    /// </summary>
    Sprite? Get(IRenderer renderer, string package, string item, float width, float height, bool resizing = false);

    /// <summary>The atlas pages the pictures go into, for other shared drawing (rounded panels); null when there are none.</summary>
    AtlasSet? Atlases => null;
}

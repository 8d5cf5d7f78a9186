using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// Sprites for drawing, asked of the art source every frame: its cache may free a texture between frames,
/// so a sprite is never kept.
/// </summary>
internal static class Pictures
{
    public static Sprite? Get(IRenderer renderer, string package, string item, float width, float height, bool resizing) =>
        UIGraphics.IsSet ? UIGraphics.Art.Get(renderer, package, item, width, height, resizing) : null;
}

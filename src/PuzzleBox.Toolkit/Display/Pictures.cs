using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Graphics;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// Sprites for drawing, asked of the art source every frame: its cache may free a texture between frames,
/// so a sprite is never kept.
/// </summary>
internal static class Pictures
{
    public static bool TryGet(IRenderer renderer, string package, string item, float width, float height, bool resizing, out Sprite sprite)
    {
        if (UIGraphics.ArtIfSet is { } art)
            return art.TryGet(renderer, package, item, width, height, resizing, out sprite);
        sprite = default;
        return false;
    }
}

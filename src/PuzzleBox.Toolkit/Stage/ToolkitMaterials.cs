using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// Shaders the toolkit itself asks renderers for. A renderer that does not know one draws the plain sprite,
/// so the picture still shows (in colour, or whole instead of partly filled).
/// </summary>
public static class ToolkitMaterials
{
    /// <summary>Draws the sprite desaturated (greyed buttons and icons).</summary>
    public const string GrayscaleShader = "Toolkit/Grayscale";

    /// <summary>
    /// Keeps the part of the quad swept clockwise (or counter-clockwise) around its centre from a start edge:
    /// floats "_Amount" (0..1), "_Origin" (0 top, 1 right, 2 bottom, 3 left), "_Clockwise" (1 or 0).
    /// </summary>
    public const string RadialFillShader = "Toolkit/RadialFill";

    public static Material Grayscale { get; } = new(GrayscaleShader);
}

using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// Shaders the toolkit itself asks renderers for. A renderer that does not know one draws the plain sprite,
/// so the picture still shows (in colour, or whole instead of partly filled).
/// </summary>
public static class ToolkitMaterials
{
    /// <summary>Draws the sprite desaturated (greyed buttons and icons).</summary>
    public const string GrayscaleShader = GrayscaleNames.Shader;

    /// <summary>Keeps the part of the quad swept around its centre; its properties are in <see cref="RadialFillNames"/>.</summary>
    public const string RadialFillShader = RadialFillNames.Shader;

    public static Material Grayscale { get; } = new(GrayscaleShader);
}

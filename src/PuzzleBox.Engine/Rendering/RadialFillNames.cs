namespace PuzzleBox.Engine.Rendering;

/// <summary>
/// The radial-fill material of progress masks: only the part of the quad swept around its centre from a
/// start direction is drawn, like a clock hand going round. Angles are measured on the quad's own
/// rectangle taken as a square, so a quarter is always one corner quadrant of the quad.
/// </summary>
public static class RadialFillNames
{
    public const string Shader = "Toolkit/RadialFill";

    /// <summary>Float: the swept fraction of the full turn, 0 (nothing) to 1 (the whole quad).</summary>
    public const string Amount = "_Amount";

    /// <summary>Float: the direction the sweep starts at, one of <see cref="Top"/>, <see cref="Right"/>, <see cref="Bottom"/>, <see cref="Left"/>.</summary>
    public const string Origin = "_Origin";

    /// <summary>Float: 1 sweeps clockwise on screen, 0 counter-clockwise.</summary>
    public const string Clockwise = "_Clockwise";

    public const float Top = 0f;
    public const float Right = 1f;
    public const float Bottom = 2f;
    public const float Left = 3f;

    /// <summary>What a renderer assumes for a property that is not set: all of it, from the top, clockwise.</summary>
    public const float DefaultAmount = 1f;

    public const float DefaultOrigin = Top;

    public const float DefaultClockwise = 1f;

    public static bool Is(Material? material) => material is not null && material.Shader == Shader;
}

using System.Numerics;

namespace PuzzleBox.Engine.Rendering;

/// <summary>
/// One textured rectangle in canvas units (720 x 1280 design space). <see cref="Transform"/> maps the
/// local rectangle (0,0)-(Width,Height) to the canvas; the renderer maps the canvas to the window.
/// </summary>
public struct Quad
{
    public TextureId Texture;

    /// <summary>Source rectangle in normalised texture coordinates (0..1).</summary>
    public RectangleF Uv;

    public Matrix3x2 Transform;
    public float Width;
    public float Height;

    /// <summary>Multiplied with the texture colour; alpha carries the node's accumulated alpha.</summary>
    public ColorF Tint;

    public BlendMode Blend;

    /// <summary>Shader material, or null for the plain sprite shader.</summary>
    public Material? Material;
}

using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Graphics;

/// <summary>A region of a renderer texture and its size in design units.</summary>
public readonly record struct Sprite(TextureId Texture, RectangleF Uv, float Width, float Height);

namespace PuzzleBox.Engine.Rendering;

/// <summary>Handle of a texture owned by an <see cref="IRenderer"/>; 0 is "no texture" (a plain coloured quad).</summary>
public readonly record struct TextureId(int Value)
{
    public static TextureId None => default;

    public bool IsNone => Value == 0;
}

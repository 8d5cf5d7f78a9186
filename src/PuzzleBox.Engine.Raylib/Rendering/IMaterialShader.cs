using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Engine.Raylib.Rendering;

/// <summary>A GPU program that draws quads of one material shader name.</summary>
internal interface IMaterialShader : IDisposable
{
    /// <summary>The material shader name it draws.</summary>
    string Name { get; }

    /// <summary>False when it did not compile; its quads are then drawn with the sprite shader.</summary>
    bool IsValid { get; }

    /// <summary>
    /// True when its quads have no values of their own (no properties, no source rectangle), so quads that
    /// follow one another share one program switch and one batch.
    /// </summary>
    bool SharesBatch { get; }

    /// <summary>Flushes what is batched, sets the material's values and switches to the program.</summary>
    void Begin(Material material, RectangleF uv, float time);

    /// <summary>Draws what was batched with it and returns to the sprite shader.</summary>
    void End();
}

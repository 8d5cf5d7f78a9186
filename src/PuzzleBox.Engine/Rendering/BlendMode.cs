namespace PuzzleBox.Engine.Rendering;

/// <summary>How a quad's colour combines with what is already drawn.</summary>
public enum BlendMode
{
    Normal,
    Additive,
}

namespace PuzzleBox.Toolkit.Stage;

/// <summary>What a change to a shown node makes out of date in the stage's kept drawing.</summary>
[Flags]
internal enum DrawChange : byte
{
    None = 0,

    /// <summary>The node's own quads (its picture, colour, text, blend or material).</summary>
    Own = 1,

    /// <summary>The node's transform, alpha or grey, and with it everything drawn under it.</summary>
    Subtree = 2,
}

namespace PuzzleBox.Toolkit.Stage;

/// <summary>What a change to a shown node makes out of date in the stage's kept drawing.</summary>
[Flags]
internal enum DrawChange : byte
{
    None = 0,

    /// <summary>The node's own quads (its picture, colour, text, blend or material).</summary>
    Own = 1,

    /// <summary>The node's transform or grey, and with it everything drawn under it.</summary>
    Subtree = 2,

    /// <summary>The node's alpha, and with it everything drawn under it: nodes too transparent to draw may come back.</summary>
    Fade = 4,
}

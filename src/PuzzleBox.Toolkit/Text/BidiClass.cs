namespace PuzzleBox.Toolkit.Text;

/// <summary>The few direction classes the line layout tells apart.</summary>
internal enum BidiClass : byte
{
    /// <summary>Left-to-right letters (Latin, Cyrillic, CJK ...).</summary>
    Left,

    /// <summary>Right-to-left letters (Hebrew, Arabic ...).</summary>
    Right,

    /// <summary>Digits: shown left to right, even inside right-to-left text.</summary>
    Number,

    /// <summary>Spaces, punctuation and symbols: take the direction of their neighbours.</summary>
    Neutral,

    /// <summary>Combining marks: take the class of the character they sit on.</summary>
    Mark,
}

namespace PuzzleBox.Toolkit.Display;

/// <summary>What a progress bar's child "title" shows.</summary>
public enum ProgressTitle
{
    /// <summary>"45%".</summary>
    Percent,

    /// <summary>"9/20".</summary>
    ValueAndMax,

    /// <summary>"9".</summary>
    Value,

    /// <summary>"20".</summary>
    Max,

    /// <summary>The title is left alone.</summary>
    None,
}

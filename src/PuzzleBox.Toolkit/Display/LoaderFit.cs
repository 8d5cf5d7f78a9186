namespace PuzzleBox.Toolkit.Display;

/// <summary>How a loader fits its picture into its box.</summary>
public enum LoaderFit
{
    /// <summary>The picture's natural size, aligned in the box.</summary>
    None,

    /// <summary>Stretched to the box.</summary>
    Stretch,

    /// <summary>As large as fits inside the box, keeping its proportions.</summary>
    Contain,

    /// <summary>Covers the whole box, keeping its proportions (it may reach past the box; clip a parent to cut it).</summary>
    Cover,

    /// <summary>The box's width, proportional height.</summary>
    Width,

    /// <summary>The box's height, proportional width.</summary>
    Height,
}

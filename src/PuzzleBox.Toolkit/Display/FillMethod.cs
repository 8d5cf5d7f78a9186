namespace PuzzleBox.Toolkit.Display;

/// <summary>How much of a picture shows, for progress bars and masks.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, from <see cref="FillOrigin"/>, like a clock hand.</summary>
    Radial,
}

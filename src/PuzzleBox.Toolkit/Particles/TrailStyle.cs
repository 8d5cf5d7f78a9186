namespace PuzzleBox.Toolkit.Particles;

/// <summary>How a trail is drawn.</summary>
public enum TrailStyle
{
    /// <summary>A continuous band through the points, thinning and fading towards its tail.</summary>
    Ribbon,

    /// <summary>A chain of shrinking sprites at the points.</summary>
    Chain,
}

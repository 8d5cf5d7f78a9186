namespace PuzzleBox.Toolkit.Tweening;

/// <summary>What a tween drives.</summary>
public enum TweenProperty
{
    Position,
    Scale,
    Alpha,
    Rotation,
    Size,

    /// <summary>A float handed to a setter.</summary>
    Value,

    /// <summary>A 2-D vector handed to a setter.</summary>
    VectorValue,

    /// <summary>The node's position jitters around where it was, fading out, and returns there.</summary>
    Shake,
}

namespace PuzzleBox.Game.services;

/// <summary>The state of one ad unit.</summary>
public enum ADS_STATUS
{
    /// <summary>Idle: nothing loaded, nothing loading.</summary>
    NONE = 0,

    /// <summary>A load is under way.</summary>
    LOAD = 1,

    /// <summary>An ad is loaded and can be shown.</summary>
    DONE = 2,

    /// <summary>The reward was earned; the next update pays it.</summary>
    SHOW = 3,

    /// <summary>Closed without the reward; the next update reports it.</summary>
    CLOSE = 4,
}

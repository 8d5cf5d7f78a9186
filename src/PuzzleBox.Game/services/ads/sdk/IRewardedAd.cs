namespace PuzzleBox.Game.services;

/// <summary>One loaded rewarded ad, shown once.</summary>
public interface IRewardedAd
{
    /// <summary>The ad came on screen.</summary>
    event Action? Opened;

    /// <summary>The ad could not be shown; the reason.</summary>
    event Action<string>? FailedToShow;

    /// <summary>The ad left the screen, whether its reward was earned or not.</summary>
    event Action? Closed;

    /// <summary>Shows the ad; <paramref name="onReward"/> runs when the player has earned the reward.</summary>
    void Show(Action onReward);
}

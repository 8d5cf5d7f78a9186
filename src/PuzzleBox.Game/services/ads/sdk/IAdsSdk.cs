namespace PuzzleBox.Game.services;

/// <summary>
/// The ads SDK the units are driven through: its start, and loading rewarded ads by unit id. Its answers may
/// come between frames; they only change the state of the unit that asked.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Whether the device can reach the ad network now.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>Starts the SDK (and its mediation, told the user is age-restricted and consents); <paramref name="onComplete"/> follows.</summary>
    void Initialize(Action onComplete);

    /// <summary>Loads a rewarded ad of the unit <paramref name="unitId"/>; the answer is the ad, or null and the reason.</summary>
    void LoadRewarded(string unitId, string keyword, Action<IRewardedAd?, string?> onLoaded);
}

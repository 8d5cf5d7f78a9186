namespace PuzzleBox.Game.services;

/// <summary>
/// The rewarded interstitial unit. Presenting frees the unit for the next load; the reward sets
/// <see cref="ADS_STATUS.SHOW"/>; dismissing without it sets <see cref="ADS_STATUS.CLOSE"/>, so the request
/// completes with false.
/// </summary>
public sealed class InterstitialVideoAds(IAdsSdk sdk, IReadOnlyList<string> ids) : RewardedAds(sdk, ids)
{
    protected override void OnLoaded(IRewardedAd ad)
    {
        ad.Closed += () =>
        {
            if (_Status != ADS_STATUS.SHOW)
                _Status = ADS_STATUS.CLOSE;
        };
        base.OnLoaded(ad);
    }
}

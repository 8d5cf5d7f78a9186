namespace PuzzleBox.Game.services;

/// <summary>
/// The rewarded interstitial unit. Presenting frees the unit for the next load; the reward sets
/// <see cref="ADS_STATUS.SHOW"/>; dismissing without it sets <see cref="ADS_STATUS.CLOSE"/>, so the request
/// completes with false.
/// </summary>
public sealed class InterstitialVideoAds(IAdsSdk sdk, IReadOnlyList<string> ids) : IAds(sdk, ids), IVideoAds
{
    private IRewardedAd? _ad;

    public bool _CanLookVideo { get; private set; }

    public override void Show() => _ad?.Show(() => _Status = ADS_STATUS.SHOW);

    public override bool IsLoaded() => _CanLookVideo;

    protected override void OnLoaded(IRewardedAd ad)
    {
        _ad = ad;
        ad.Opened += () => Free();
        ad.FailedToShow += _ => Free();
        ad.Closed += () =>
        {
            if (_Status != ADS_STATUS.SHOW)
                _Status = ADS_STATUS.CLOSE;
        };
        _Status = ADS_STATUS.DONE;
        _CanLookVideo = true;
    }

    private void Free()
    {
        _Status = ADS_STATUS.NONE;
        _CanLookVideo = false;
    }
}

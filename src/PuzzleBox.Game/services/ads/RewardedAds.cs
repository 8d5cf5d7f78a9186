namespace PuzzleBox.Game.services;

/// <summary>
/// A rewarded unit with its loaded ad: showing passes the reward through as <see cref="ADS_STATUS.SHOW"/>;
/// opening or failing to show frees the unit for the next load.
/// </summary>
public abstract class RewardedAds(IAdsSdk sdk, IReadOnlyList<string> ids) : IAds(sdk, ids), IVideoAds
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
        _Status = ADS_STATUS.DONE;
        _CanLookVideo = true;
    }

    private void Free()
    {
        _Status = ADS_STATUS.NONE;
        _CanLookVideo = false;
    }
}

namespace PuzzleBox.Game.services;

/// <summary>
/// A rewarded video unit. Opening frees the unit for the next load; the reward sets <see cref="ADS_STATUS.SHOW"/>;
/// closing changes nothing, so a video closed early completes no request.
/// </summary>
public sealed class VideoAds(IAdsSdk sdk, IReadOnlyList<string> ids) : IAds(sdk, ids), IVideoAds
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

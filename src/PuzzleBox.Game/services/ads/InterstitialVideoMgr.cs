namespace PuzzleBox.Game.services;

/// <summary>Wraps the rewarded interstitial unit: shows only what is loaded.</summary>
public sealed class InterstitialVideoMgr(IAdsSdk sdk, IReadOnlyList<string> ids)
{
    public InterstitialVideoAds _AdmobAds { get; } = new(sdk, ids);

    public int Update() => _AdmobAds.Update();

    public bool IsLoaded() => _AdmobAds._CanLookVideo;

    public void Show()
    {
        if (_AdmobAds._CanLookVideo)
            _AdmobAds.Show();
    }
}

namespace PuzzleBox.Game.services;

/// <summary>Wraps one rewarded video unit: shows only what is loaded.</summary>
public sealed class VideoMgr(IAdsSdk sdk, IReadOnlyList<string> ids)
{
    public VideoAds _Ads { get; } = new(sdk, ids);

    public int Update() => _Ads.Update();

    public bool IsLoaded() => _Ads._CanLookVideo;

    public void Show()
    {
        if (_Ads._CanLookVideo)
            _Ads.Show();
    }
}

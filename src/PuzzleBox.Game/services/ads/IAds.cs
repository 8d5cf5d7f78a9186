using PuzzleBox.Engine;

namespace PuzzleBox.Game.services;

/// <summary>
/// One ad unit: its id list, the id being tried, its state and the countdown to the next load. Every frame
/// <see cref="Update"/> reports a finished show (1 rewarded, 0 not, -1 nothing) and starts a load when the
/// unit is idle and its refresh period has run out.
/// </summary>
public abstract class IAds(IAdsSdk sdk, IReadOnlyList<string> ids)
{
    public const string Keyword = "game";

    protected IAdsSdk Sdk { get; } = sdk;

    public IReadOnlyList<string> _IDs { get; } = ids;

    public int _IdIndex { get; protected set; }

    public ADS_STATUS _Status { get; set; } = ADS_STATUS.NONE;

    /// <summary>Seconds until the next load may start.</summary>
    public float _LastTime { get; set; }

    public bool _NeedOpen { get; protected set; }

    /// <summary>Seconds between load starts.</summary>
    public virtual float RefashTime => 20f;

    public virtual void BeginLoad(bool onlyload)
    {
        _NeedOpen = true;
        _IdIndex = 0;
        LoadCurrent();
    }

    public virtual int Update()
    {
        var r = -1;
        if (_Status == ADS_STATUS.CLOSE)
        {
            _Status = ADS_STATUS.NONE;
            r = 0;
        }
        else if (_Status == ADS_STATUS.SHOW)
        {
            _Status = ADS_STATUS.NONE;
            r = 1;
        }

        if (_LastTime < 0 && _Status == ADS_STATUS.NONE)
        {
            _LastTime = RefashTime;
            _Status = ADS_STATUS.LOAD;
            BeginLoad(true);
        }

        _LastTime -= Platform.Clock.DeltaTime;
        return r;
    }

    public virtual void Hide()
    {
    }

    public abstract void Show();

    public virtual bool IsLoaded() => true;

    /// <summary>The SDK loaded an ad for the id being tried.</summary>
    protected abstract void OnLoaded(IRewardedAd ad);

    private void LoadCurrent()
    {
        if (_IdIndex >= _IDs.Count)
        {
            // Every id failed: idle until the countdown starts the next attempt.
            _Status = ADS_STATUS.NONE;
            return;
        }

        Sdk.LoadRewarded(_IDs[_IdIndex], Keyword, (ad, _) =>
        {
            if (ad is not null)
            {
                OnLoaded(ad);
                return;
            }

            _IdIndex++;
            LoadCurrent();
        });
    }
}

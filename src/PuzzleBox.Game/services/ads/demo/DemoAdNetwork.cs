using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Scene;
using VantiroStudio;

namespace PuzzleBox.Game.services;

/// <summary>
/// The ad network of the desktop: no network at all. A unit "loads" after the configured delay; a shown ad is
/// our own full-window overlay, plainly marked as a sample, that counts down and then earns its reward; its
/// close button ends it at any time, early without the reward. While it shows, the overlay takes every touch,
/// the music is paused and the game's time stands still, as a phone pauses the app under an ad: a countdown
/// under it (the continue windows') waits for the player. With "ads" set to "off" no unit ever loads.
/// </summary>
public sealed class DemoAdNetwork : Component, IAdsSdk
{
    /// <summary>After the reward, the overlay stays this long to say so, then closes by itself.</summary>
    public const float EarnedLingerSeconds = 1f;

    private readonly List<PendingLoad> _loads = [];
    private readonly List<PendingLoad> _finished = [];
    private Action? _initialized;
    private DemoAd? _showing;
    private Action? _onReward;
    private DemoAdWnd? _wnd;
    private float _remaining;
    private float _linger;
    private bool _musicWasPlaying;

    public DemoAdSettings Settings { get; private set; }

    /// <summary>The demo network is on this machine: always reachable.</summary>
    public bool IsNetworkReachable => true;

    /// <summary>The ad on screen, or null.</summary>
    public DemoAd? Showing => _showing;

    /// <summary>Seconds left before the ad on screen earns its reward.</summary>
    public float Remaining => _remaining;

    public void Initialize(Action onComplete) => _initialized = onComplete;

    public void LoadRewarded(string unitId, string keyword, Action<IRewardedAd?, string?> onLoaded)
    {
        if (Settings.Enabled)
            _loads.Add(new PendingLoad(unitId, onLoaded, Settings.LoadSeconds));
    }

    /// <summary>Ends the ad on screen, as its close button does; before the countdown ends it earns nothing.</summary>
    public void CloseAd()
    {
        if (_showing is not { } ad)
            return;
        _showing = null;
        _onReward = null;
        _wnd?.Close();
        if (_musicWasPlaying)
            Platform.Audio.MusicPaused = false;
        TimeMgr.Instance?.Held = false;
        ad.RaiseClosed();
    }

    internal void Present(DemoAd ad, Action onReward)
    {
        if (_showing is not null)
        {
            ad.RaiseFailed("another ad is on screen");
            return;
        }

        _showing = ad;
        _onReward = onReward;
        _remaining = Settings.CountdownSeconds;
        _linger = EarnedLingerSeconds;
        _wnd ??= new DemoAdWnd(this);
        _wnd.Open();
        _wnd.ShowCountdown(_remaining, Settings.CountdownSeconds);
        _musicWasPlaying = Platform.Audio.MusicPlaying && !Platform.Audio.MusicPaused;
        if (_musicWasPlaying)
            Platform.Audio.MusicPaused = true;
        TimeMgr.Instance?.Held = true;
        ad.RaiseOpened();
    }

    protected override void OnCreate()
    {
        Settings = DemoAdSettings.FromConfig();
        Log.Info(Settings.Enabled
            ? $"Ads: the demo network (units load in {Settings.LoadSeconds:0.##} s, ads count down {Settings.CountdownSeconds:0.##} s)."
            : "Ads: off (\"ads\": \"off\"); no ad unit will load.");
    }

    protected override void OnUpdate()
    {
        var dt = Platform.Clock.DeltaTime;
        if (_initialized is { } done)
        {
            _initialized = null;
            done();
        }

        AdvanceLoads(dt);
        AdvanceShow(dt);
    }

    private void AdvanceLoads(float dt)
    {
        if (_loads.Count == 0)
            return;
        _finished.Clear();
        for (var i = _loads.Count - 1; i >= 0; i--)
        {
            var load = _loads[i] with { Left = _loads[i].Left - dt };
            if (load.Left > 0f)
            {
                _loads[i] = load;
                continue;
            }

            _loads.RemoveAt(i);
            _finished.Add(load);
        }

        // Answered after the walk: an answer may start another load.
        foreach (var load in _finished)
            load.OnLoaded(new DemoAd(this, load.UnitId), null);
    }

    private void AdvanceShow(float dt)
    {
        if (_showing is null)
            return;
        if (_onReward is { } reward)
        {
            _remaining = Math.Max(0f, _remaining - dt);
            _wnd?.ShowCountdown(_remaining, Settings.CountdownSeconds);
            if (_remaining > 0f)
                return;
            _onReward = null;
            _wnd?.ShowEarned();
            reward();
            return;
        }

        _linger -= dt;
        if (_linger <= 0f)
            CloseAd();
    }

    private readonly record struct PendingLoad(string UnitId, Action<IRewardedAd?, string?> OnLoaded, float Left);
}

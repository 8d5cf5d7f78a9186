using PuzzleBox.Engine;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.services;

/// <summary>
/// Drives the ads SDK every frame and holds the units: starts the SDK and asks for consent until an answer
/// comes, creates the two rewarded video units and the rewarded interstitial on the answer, updates them, and
/// completes the one pending request when a unit reports a finished show. Also resets the count of rewarded
/// videos after more than 10 s in the background.
/// </summary>
public sealed class OrvoUtilsAds : Component
{
    public const string ConsentAnswer = "OkBack";
    public const float StartRetrySeconds = 5f;
    public const double BackgroundResetSeconds = 10.0;

    public static OrvoUtilsAds? inst;

    private IAdsSdk _sdk = null!;

    public VideoMgr? _VideoAds1 { get; private set; }

    public VideoMgr? _VideoAds2 { get; private set; }

    public InterstitialVideoMgr? _InterVideoAds { get; private set; }

    /// <summary>The one pending requester callback.</summary>
    public Action<bool>? _CallBack { get; private set; }

    /// <summary>The consent answer: 0 none yet, 1 non-personalised, 2 personalised.</summary>
    public int _IsChildAds { get; private set; }

    /// <summary>The units exist.</summary>
    public bool isLinkAdsed { get; private set; }

    /// <summary>Seconds until the next SDK start attempt.</summary>
    public float time { get; private set; }

    /// <summary>Engine time at which the app last lost focus.</summary>
    public double t { get; private set; }

    public void ShowVideo(Action<bool> cb)
    {
        _CallBack = cb;
        if (_VideoAds1 is { } first && first.IsLoaded())
            first.Show();
        else if (_VideoAds2 is { } second && second.IsLoaded())
            second.Show();
        else
            Complete(false);
    }

    public void ShowIntersVideo(Action<bool> cb)
    {
        _CallBack = cb;
        if (_InterVideoAds is { } unit && unit.IsLoaded())
            unit.Show();
        else
            Complete(false);
    }

    public bool HasVideo() => (_VideoAds1?.IsLoaded() ?? false) || (_VideoAds2?.IsLoaded() ?? false);

    public bool HasIntersVideo() => _InterVideoAds?.IsLoaded() ?? false;

    /// <summary>The consent answer of the native part: "NON_PERSONALIZED" or "PERSONALIZED"; any other text keeps what there is.</summary>
    public void OkBack(string status)
    {
        if (status == "NON_PERSONALIZED")
            _IsChildAds = 1;
        else if (status == "PERSONALIZED")
            _IsChildAds = 2;
        else if (_IsChildAds == 0)
            return;

        isLinkAdsed = true;
        _VideoAds1 = new VideoMgr(_sdk, AdsData._VideoIDs1);
        _VideoAds2 = new VideoMgr(_sdk, AdsData._VideoIDs2);
        _InterVideoAds = new InterstitialVideoMgr(_sdk, AdsData._IntersVideoIDs);
    }

    /// <summary>Forgets the instance; part of the process-wide reset.</summary>
    public static void ResetStatic() => inst = null;

    protected override void OnCreate()
    {
        inst = this;
        // The SDK is the platform's: a test may attach its own before; the desktop has the demo network.
        _sdk = Owner.GetComponent<IAdsSdk>() ?? Owner.AddComponent<DemoAdNetwork>();
    }

    protected override void OnUpdate()
    {
        TryStart();
        if (_IsChildAds == 0)
            return;

        Drive(_VideoAds1?.Update() ?? -1);
        Drive(_VideoAds2?.Update() ?? -1);
        Drive(_InterVideoAds?.Update() ?? -1);
    }

    protected override void OnFocus(bool focused)
    {
        var now = Platform.Clock.Time;
        if (!focused)
        {
            t = now;
            SDKUtils._Inst?.SetBadger(Msg.Send(MsgID.GetTaskRed)?._I ?? 0);
            return;
        }

        if (now - t > BackgroundResetSeconds)
        {
            AdsCtrl._OnlineShowVideoNum = 0;
            t = now;
        }
    }

    protected override void OnMessage(string name, object? argument)
    {
        if (name == ConsentAnswer)
            OkBack(argument as string ?? string.Empty);
    }

    private void TryStart()
    {
        if (!_sdk.IsNetworkReachable || isLinkAdsed)
            return;
        time -= Platform.Clock.DeltaTime;
        if (time >= 0)
            return;

        time = StartRetrySeconds;
        _sdk.Initialize(static () => SDKUtils._Inst?.RequestConsentInfoUpdate(AdsData._PublisherID, AppParam._PrivacyURL));
    }

    private void Drive(int r)
    {
        if (r != -1)
            Complete(r == 1);
    }

    /// <summary>Runs the pending callback once; it is cleared first, so a request made from inside it is kept.</summary>
    private void Complete(bool result)
    {
        var cb = _CallBack;
        _CallBack = null;
        cb?.Invoke(result);
    }
}

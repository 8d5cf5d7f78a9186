using PuzzleBox.Game.core;

namespace PuzzleBox.Game.services;

/// <summary>
/// The advertising messages: whether a rewarded video or interstitial is ready, showing one with a callback
/// that learns whether the reward was earned, and the banner and plain-interstitial requests, which show
/// nothing. A rewarded show that pays also completes the daily and lifetime ad tasks and counts in
/// <see cref="_OnlineShowVideoNum"/>, after the requester's own callback.
/// </summary>
public sealed class AdsCtrl : MessagerBase, IMgr
{
    /// <summary>Rewarded ads completed with the reward since launch or the last return from more than 10 s away.</summary>
    public static int _OnlineShowVideoNum;

    /// <summary>The last banner placement asked for.</summary>
    public int _Current { get; private set; }

    public void InitMgr()
    {
        Bind(MsgID.AdsPos, OnAdsPos);
        Bind(MsgID.ShowVideo, OnShowVideo);
        Bind(MsgID.HasVideo, OnHasVideo);
        Bind(MsgID.HasInterstitialVideo, OnIntersVide);
        Bind(MsgID.ShowIntersVideo, ShowIntersVideo);
        Bind(MsgID.ShowInterstitial, OnInterstitial);
        if (MainScript.iinst is { } main && main.Owner.GetComponent<OrvoUtilsAds>() is null)
            main.Owner.AddComponent<OrvoUtilsAds>();
    }

    public void ResetMgr() => UnbindAll();

    /// <summary>Forgets the count; part of the process-wide reset.</summary>
    public static void ResetStatic() => _OnlineShowVideoNum = 0;

    public IMsgRst? OnAdsPos(IMsg msg)
    {
        if (msg is MsgInt m && m._Value != _Current)
            _Current = m._Value;
        return MsgRstInt.One;
    }

    public IMsgRst? OnShowVideo(IMsg msg)
    {
        var chained = Chain((msg as MsgCallBackBool)?._Cb);
        if (OrvoUtilsAds.inst is { } ads)
            ads.ShowVideo(chained);
        else
            chained(false);
        return MsgRstInt.One;
    }

    public IMsgRst? OnHasVideo(IMsg msg) => MsgRstInt.Get(OrvoUtilsAds.inst?.HasVideo() == true ? 1 : 0);

    public IMsgRst? OnIntersVide(IMsg msg) => MsgRstInt.Get(OrvoUtilsAds.inst?.HasIntersVideo() == true ? 1 : 0);

    public IMsgRst? ShowIntersVideo(IMsg msg)
    {
        var chained = Chain((msg as MsgCallBackBool)?._Cb);
        if (OrvoUtilsAds.inst is { } ads)
            ads.ShowIntersVideo(chained);
        else
            chained(false);
        return null;
    }

    /// <summary>Plain interstitials are never shown: the request reports success at once.</summary>
    public IMsgRst? OnInterstitial(IMsg msg)
    {
        (msg as MsgCallBackBool)?._Cb?.Invoke(true);
        return MsgRstInt.Get(0);
    }

    private static Action<bool> Chain(Action<bool>? cb) => b =>
    {
        cb?.Invoke(b);
        if (!b)
            return;
        Msg.Send(MsgID.CompleteTask, TaskType.Daily_Ads, 1, true);
        Msg.Send(MsgID.CompleteTask, TaskType.LJ_LookAds, 1, true);
        _OnlineShowVideoNum++;
    };
}

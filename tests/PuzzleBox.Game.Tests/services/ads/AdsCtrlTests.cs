/*
 * Runs the game's ad layer over a scripted SDK that answers only when a test tells it to. Requests
 * go in through Msg, the units in OrvoUtilsAds ask the SDK for ads, and the test then answers a
 * load by its ID, pays the reward or closes the ad. Tests that need a loaded ad must call Consent
 * first, because nothing loads before it. AdsCtrl._OnlineShowVideoNum is static and counts the
 * rewarded showings.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.services.ads;

/// <summary>The advertising rules over an SDK the test answers: consent, units, the one pending request, the count.</summary>
public sealed class AdsCtrlTests : IDisposable
{
    private const string Video1 = "demo-rewarded-video-1";
    private const string Video2 = "demo-rewarded-video-2";
    private const string Inters = "demo-rewarded-interstitial-1";

    private readonly GameHost _host;
    private readonly ScriptedAdsSdk _sdk = new();

    public AdsCtrlTests()
    {
        // The scripted SDK is added before the game starts, so it is in place when the ad layer
        // first needs one.
        _host = GameHost.BootGame(beforeStart: main => main.AddComponent(_sdk));
        // Waits for both the managers and the ad object, since the tests reach into each of them.
        _host.RunUntil(() => MainScript.iinst!._Root._MgrCtrl!._Data.Length > 0 && OrvoUtilsAds.inst is not null, maxSeconds: 20);
    }

    public void Dispose() => _host.Dispose();

    private static OrvoUtilsAds Ads => OrvoUtilsAds.inst!;

    /// <summary>The SDK started, the consent answered from the configuration, the units asking for their first ads.</summary>
    private void Consent()
    {
        // CompleteStart answers a start call, so one must have been made; after it, three units
        // each ask for one ad.
        _host.RunUntil(() => _sdk.StartCalls > 0, maxSeconds: 1);
        _sdk.CompleteStart();
        _host.RunUntil(() => _sdk.Loads.Count >= 3, maxSeconds: 2);
    }

    [Fact]
    public void Before_the_consent_answer_nothing_loads_and_a_video_request_fails_at_once()
    {
        _host.RunFor(12);
        // The start is tried again while it stays unanswered, which makes three calls in twelve
        // seconds.
        Assert.Equal(3, _sdk.StartCalls);
        var answers = new List<bool>();

        Msg.ShowVideo(answers.Add);
        Msg.ShowIntersVideo(answers.Add);

        Assert.False(Msg.HasVideo());
        Assert.False(Msg.HasIntersVideo());
        // No frame has run since the requests, so both callbacks were called with false inside
        // them.
        Assert.Equal([false, false], answers);
        Assert.Empty(_sdk.Loads);
        Assert.Equal(0, AdsCtrl._OnlineShowVideoNum);
    }

    [Fact]
    public void Consent_creates_the_three_units_which_load_their_first_id_with_the_game_keyword()
    {
        Consent();

        Assert.Equal(1, Ads._IsChildAds);
        Assert.True(Ads.isLinkAdsed);
        Assert.Equal([Video1, Video2, Inters], _sdk.Loads.Select(l => l.UnitId));
        Assert.All(_sdk.Loads, l => Assert.Equal(IAds.Keyword, l.Keyword));
        _host.RunFor(8);
        // Eight more seconds bring no further call: a completed start ends the retries.
        Assert.Equal(1, _sdk.StartCalls);
    }

    [Theory]
    [InlineData("PERSONALIZED", 2)]
    [InlineData("NON_PERSONALIZED", 1)]
    public void A_later_answer_that_is_not_a_status_keeps_the_consent(string first, int expected)
    {
        Ads.OkBack(first);
        // Text that is neither known status leaves the earlier 2 or 1 in place.
        Ads.OkBack("UNKNOWN");
        Assert.Equal(expected, Ads._IsChildAds);
    }

    [Fact]
    public void With_only_the_second_video_unit_loaded_that_one_is_shown()
    {
        Consent();
        // The first unit is left without an ad, so the request has to pass on to the second.
        _sdk.Answer(Video1, fail: true);
        var second = _sdk.Answer(Video2)!;

        Assert.True(Msg.HasVideo());
        Msg.ShowVideo(null);

        Assert.Equal(1, second.Shows);
        Assert.Equal(ADS_STATUS.NONE, Ads._VideoAds1!._Ads._Status);
    }

    [Fact]
    public void The_reward_is_paid_once_on_the_next_update_and_the_ad_tasks_follow_the_requesters_callback()
    {
        var log = new List<string>();
        // The probe writes to the same list as the callback, which makes their order visible.
        _ = new TaskProbe(log);
        Consent();
        var ad = _sdk.Answer(Video1)!;
        Msg.ShowVideo(b => log.Add($"cb {b}"));
        // Showing uses up the loaded ad at once, and the second unit has not been answered yet.
        Assert.False(Msg.HasVideo());

        ad.Reward();
        // The reward is only noted here; the callback waits for the next update.
        Assert.Empty(log);
        _host.Step(GameHost.FrameSeconds);
        ad.Close();
        _host.RunFor(1);

        // The callback comes before the tasks, and closing the ad after the reward adds nothing.
        Assert.Equal(["cb True", $"{TaskType.Daily_Ads}+1", $"{TaskType.LJ_LookAds}+1"], log);
        Assert.Equal(1, AdsCtrl._OnlineShowVideoNum);
    }

    [Fact]
    public void A_video_closed_early_completes_nothing_and_the_next_request_replaces_its_callback()
    {
        Consent();
        var first = _sdk.Answer(Video1)!;
        var answers = new List<string>();
        Msg.ShowVideo(b => answers.Add($"first {b}"));
        first.Close();
        _host.RunFor(1);
        // An early close gives no answer at all, not even false.
        Assert.Empty(answers);

        // The second unit's first load is still unanswered, so it can supply the ad for the next
        // request.
        var second = _sdk.Answer(Video2)!;
        Msg.ShowVideo(b => answers.Add($"second {b}"));
        second.Reward();
        _host.RunFor(0.1);

        Assert.Equal(["second True"], answers);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_rewarded_interstitial_reports_whether_its_reward_came_before_it_was_dismissed(bool rewarded, bool expected)
    {
        Consent();
        var ad = _sdk.Answer(Inters)!;
        Assert.True(Msg.HasIntersVideo());
        var answers = new List<bool>();
        Msg.ShowIntersVideo(answers.Add);

        if (rewarded)
            ad.Reward();
        // Here the dismissal does bring an answer, false without a reward, unlike a rewarded video
        // closed early.
        ad.Close();
        _host.RunFor(0.1);

        Assert.Equal([expected], answers);
        Assert.Equal(expected ? 1 : 0, AdsCtrl._OnlineShowVideoNum);
    }

    [Fact]
    public void A_failed_load_tries_the_next_id_and_the_unit_loads_again_after_its_refresh_period()
    {
        Consent();
        _sdk.Answer(Video1, fail: true);
        Assert.Equal(ADS_STATUS.NONE, Ads._VideoAds1!._Ads._Status);

        // Nothing is asked again at 19 s, and a second load is there by 20.5 s, so the refresh
        // falls between the two.
        _host.RunFor(19);
        Assert.Single(_sdk.Loads, l => l.UnitId == Video1);
        _host.RunFor(1.5);
        Assert.Equal(2, _sdk.Loads.Count(l => l.UnitId == Video1));
    }

    [Fact]
    public void Banners_and_plain_interstitials_show_nothing_and_an_interstitial_reports_success_at_once()
    {
        Consent();
        // A video is loaded so that the check below can show the interstitial did not use it up.
        _sdk.Answer(Video1);
        var answers = new List<bool>();

        Assert.Equal(0, Msg.Send(MsgID.ShowInterstitial, answers.Add)!._I);
        // A null callback is accepted and gives the same result of 0.
        Assert.Equal(0, Msg.Send(MsgID.ShowInterstitial, (Action<bool>?)null)!._I);
        // The position is sent as a bit, one shifted left by its number, and is kept in _Current
        // although no banner shows.
        Assert.Equal(1, Msg.Send(MsgID.AdsPos, 1 << (int)ADS_POS.BUTTOM)!._I);

        Assert.Equal([true], answers);
        Assert.True(Msg.HasVideo());
        Assert.Equal(0, AdsCtrl._OnlineShowVideoNum);
        Assert.Equal(1 << (int)ADS_POS.BUTTOM, MainScript.iinst!._Root._MgrCtrl!._Data.OfType<AdsCtrl>().Single()._Current);
    }

    /// <summary>
    /// The two cases lie on either side of the limit: 5 s away keeps the 3, and 11 s clears it.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(11, 0)]
    public void Returning_from_the_background_resets_the_video_count_only_after_more_than_ten_seconds(double away, int expected)
    {
        AdsCtrl._OnlineShowVideoNum = 3;

        _host.SetFocus(false);
        _host.RunFor(away);
        _host.SetFocus(true);

        Assert.Equal(expected, AdsCtrl._OnlineShowVideoNum);
    }

    [Fact]
    public void Without_network_the_sdk_start_waits_and_follows_as_soon_as_the_network_is_back()
    {
        _sdk.IsNetworkReachable = false;
        // The boot may already have made start calls, so later counts are compared with this one
        // and not with zero.
        var before = _sdk.StartCalls;
        _host.RunFor(12);
        Assert.Equal(before, _sdk.StartCalls);

        _sdk.IsNetworkReachable = true;
        // One frame is enough: the waiting start does not sit out another retry period.
        _host.Step(GameHost.FrameSeconds);
        Assert.Equal(before + 1, _sdk.StartCalls);
    }
}

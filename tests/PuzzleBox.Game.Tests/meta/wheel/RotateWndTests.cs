/*
 * Runs the lucky wheel in a booted game with a fixed date and seeded random numbers, so the draws
 * and the stored day are repeatable. The usual path is to open the wheel by message, tap start,
 * wait for _BRun to fall and then for the gift window that pays the prize. Nothing moves unless
 * the host runs, and each RunUntil has a limit in simulated seconds. What is paid is compared with
 * what the screen shows as well as with the wheel's own fields.
 */
using System.Globalization;
using System.Numerics;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Input;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using VantiroStudio;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.wheel;

/// <summary>The lucky wheel: its spin, the slot it pays, the opener's action and what the screen takes meanwhile.</summary>
public sealed class RotateWndTests : IDisposable
{
    // 10 March: day 69 of the year.
    private readonly FixedClock _clock = new(2026, 3, 10);
    private readonly GameHost _host = UiHost.BootPastSplash();

    /// <summary>
    /// The clock and the random source are static and are replaced after the boot but before any
    /// wheel is opened.
    /// </summary>
    public RotateWndTests()
    {
        TimeUtils.Clock = _clock;
        CommonUtils.Random = new Random(11);
    }

    public void Dispose() => _host.Dispose();

    private static T Mgr<T>() => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<T>().Single();

    /// <summary>
    /// Can be null, and can also hold a window that is closed, so callers test _Exist as well.
    /// </summary>
    private static GiftWnd? Gift => Mgr<ClaimGiftMgr>()._GiftWnd;

    /// <summary>
    /// The action is passed even when it is null. That differs from sending the message with no
    /// arguments: this form draws new prizes, the bare one keeps the old.
    /// </summary>
    private RotateWnd Open(Action? cb)
    {
        Msg.Send(MsgID.OpenRotateWnd, 1, 1, cb);
        _host.RunFor(0.6);
        return Mgr<RotateMgr>()._RotateWnd!;
    }

    /// <summary>Taps the start button and runs until the prize is announced; the times the wheel stopped and the prize showed, from the tap.</summary>
    private (double Stopped, double Announced) SpinToPrize(RotateWnd wnd)
    {
        _host.TapNode("_StartBtn");
        // Must be true before the wait below, which would otherwise end at once without any spin.
        Assert.True(wnd._BRun);
        var start = _host.Time;
        _host.RunUntil(() => !wnd._BRun, maxSeconds: 8);
        var stopped = _host.Time - start;
        _host.RunUntil(() => Gift?._Exist == true, maxSeconds: 2);
        return (stopped, _host.Time - start);
    }

    private void ClaimGift() => _host.Tap(Gift!._Claim!.GlobalCenter);

    /// <summary>The amount on the slot the pointer's tip points at, read off the screen.</summary>
    private int AmountUnderPointer()
    {
        var tip = _host.Node("_RotatePanel/pointer");
        // Centred and nine tenths of the way down the pointer, in global coordinates, so it can be
        // compared with labels on the turning wheel.
        var at = tip.LocalToGlobal(new Vector2(tip.Width / 2f, tip.Height * 0.9f));
        // Picks the label nearest to the tip, which gives an answer that does not depend on
        // SectorOf.
        var label = Enumerable.Range(1, RotateWnd.Slots)
            .Select(k => _host.Node("rotate/t" + k.ToString(CultureInfo.InvariantCulture)))
            .MinBy(n => Vector2.Distance(n.GlobalCenter, at))!;
        return int.Parse(((ITextHolder)label).Text, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Each_opening_with_a_record_draws_eight_prizes_in_fives_from_60_to_120_and_shows_them()
    {
        var wnd = Open(null);
        // A copy, so the first draw can still be compared if the window refills its own
        // collection.
        var first = wnd._RewardNumber.ToArray();
        // In steps of five, 60 to 120 allows 13 different amounts.
        Assert.All(first, p => Assert.True(p is >= 60 and <= 120 && p % 5 == 0, $"prize {p}"));
        for (var k = 0; k < RotateWnd.Slots; k++)
            Assert.Equal(first[k].ToString(CultureInfo.InvariantCulture), _host.TextAt("rotate/t" + (k + 1).ToString(CultureInfo.InvariantCulture)));
        Assert.Equal(1, _host.Plays(RotateWnd.OpenSound));

        wnd.OnCloseBtn(null);
        _host.RunUntil(() => !wnd._Exist, maxSeconds: 2);
        // Sent without arguments, so the wheel shows again with the prizes already drawn.
        Msg.Send(MsgID.OpenRotateWnd);
        _host.RunFor(0.6);
        Assert.Equal(first, wnd._RewardNumber);

        Open(null);
        // Two draws could match by chance; the seed in the constructor makes the outcome
        // repeatable.
        Assert.NotEqual(first, wnd._RewardNumber);
        _host.AssertNoProblems();
    }

    [Fact]
    public void A_spin_lasts_six_seconds_then_after_half_a_second_pays_the_slot_under_the_pointer_through_the_gift_window()
    {
        var wnd = Open(null);

        var (stopped, announced) = SpinToPrize(wnd);

        Assert.InRange(stopped, 5.95, 6.05);
        // The margin of 0.03 s allows for the wait ending on a frame and not at the exact moment.
        Assert.InRange(announced - stopped, RotateWnd.ResultDelay - 0.03, RotateWnd.ResultDelay + 0.03);
        Assert.Equal(REWARD_TYPE.COIN, Gift!._REWARD_TYPE);
        // The gift must agree both with the label read off the screen and with the sector worked
        // out from the final angle.
        Assert.Equal(AmountUnderPointer(), Gift._Nunber);
        Assert.Equal(wnd._RewardNumber[RotateWnd.SectorOf(wnd._Rotation)], Gift._Nunber);
        Assert.Equal("+" + Gift._Nunber.ToString(CultureInfo.InvariantCulture), ((ITextHolder)Gift._Wnd!.FindChild("_Panel/CoinsGet")!).Text);
        Assert.Equal(1, _host.Plays(RotateWnd.StopSound));
        Assert.Equal(1, _host.Audio.Calls.Count(c => c.Kind == AudioCallKind.Loop));
        Assert.Contains(_host.Audio.Calls, c => c.Kind == AudioCallKind.StopLoop);
        _host.AssertNoProblems();
    }

    /// <summary>
    /// The fraction is dropped, whole turns are removed and the rest is divided by 45. So 44.9
    /// becomes 44 and sector 0, while 3645.5 becomes 3645, then 45, and sector 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(44.9f, 0)]
    [InlineData(45f, 1)]
    [InlineData(200f, 4)]
    [InlineData(359.9f, 7)]
    [InlineData(360f, 0)]
    [InlineData(3645.5f, 1)]
    public void The_sector_is_the_whole_degrees_of_the_angle_in_eighths_of_a_turn(float rotation, int sector) =>
        Assert.Equal(sector, RotateWnd.SectorOf(rotation));

    [Fact]
    public void The_speed_climbs_to_its_top_brakes_to_its_floor_in_the_last_two_seconds_and_carries_into_the_next_spin()
    {
        var wnd = Open(null);
        _host.TapNode("_StartBtn");
        // 1 s: 500; 2.5 s and 4 s: at the top; 5.5 s: braked by 500 a second for 1.5 s; the end: the floor.
        foreach (var (after, speed) in new[] { (1.0, 500f), (1.5, 1000f), (1.5, 1000f), (1.5, 250f), (0.5, 100f) })
        {
            // The times in the list are steps that add up, not times since the tap.
            _host.RunFor(after);
            // After 6 s, braking alone would give 1000 - 2 × 500 = 0; the expected 100 shows the
            // floor holding.
            Assert.InRange(wnd._RotateSp, speed - 25f, speed + 25f);
        }

        _host.RunUntil(() => Gift?._Exist == true, maxSeconds: 2);
        ClaimGift();
        _host.RunUntil(() => Gift?._Exist != true, maxSeconds: 5);

        // The free spin is gone, so the second one goes through the video button and needs a video
        // source that answers.
        _ = new FakeVideos();
        _host.TapNode("_LookAdsBtn");
        Assert.True(wnd._BRun);
        _host.RunFor(0.5);
        // Starting from the floor, 100 + 0.5 × 500 = 350. A start from rest would give 250 and
        // fail.
        Assert.InRange(wnd._RotateSp, 325f, 375f);
    }

    [Fact]
    public void The_prize_is_paid_once_and_the_openers_action_runs_once_when_the_window_closes_after_the_spin()
    {
        var actions = 0;
        var before = Msg.GetCoins();
        var wnd = Open(() => actions++);

        SpinToPrize(wnd);
        var prize = Gift!._Nunber;
        ClaimGift();
        // The second tap on the same spot must not pay the prize again.
        ClaimGift();
        _host.RunUntil(() => Gift?._Exist != true, maxSeconds: 5);
        _host.RunFor(1);
        Assert.Equal(before + prize, Msg.GetCoins());
        // Claiming the prize does not run the opener's action; closing the wheel does.
        Assert.Equal(0, actions);
        Assert.False(wnd._StartBtn!.Visible);

        _host.Tap(wnd._CloseBtn!.GlobalCenter);
        _host.RunUntil(() => !wnd._Exist, maxSeconds: 2);
        Assert.Equal(1, actions);
        // Reopened without an action, so a second run at the next close could only come from the
        // first opener.
        Msg.Send(MsgID.OpenRotateWnd);
        _host.RunFor(0.6);
        Assert.True(wnd._StartBtn!.Visible);
        wnd.OnCloseBtn(null);
        _host.RunUntil(() => !wnd._Exist, maxSeconds: 2);

        Assert.Equal(1, actions);
        Assert.Equal(before + prize, Msg.GetCoins());
        _host.AssertNoProblems();
    }

    [Fact]
    public void While_it_spins_the_screen_takes_no_touches_and_back_waits_for_the_prize()
    {
        var actions = 0;
        var wnd = Open(() => actions++);
        _host.TapNode("_StartBtn");
        _host.RunFor(1);
        var runTime = wnd._RunTime;

        _host.Press(Key.Escape);
        _host.Tap(wnd._CloseBtn!.GlobalCenter);
        _host.TapNode("_StartBtn");
        _host.RunFor(0.5);

        Assert.True(wnd._Exist);
        // _RunTime counts down in milliseconds, so half a second takes off about 500, with room
        // left for the inputs themselves. A restarted spin would lift it out of this range.
        Assert.InRange(wnd._RunTime, runTime - 700, runTime - 500);
        Assert.False(UiHost.Root._UIRoot.Touchable);

        _host.RunUntil(() => Gift?._Exist == true, maxSeconds: 7);
        Assert.True(UiHost.Root._UIRoot.Touchable);
        Assert.True(wnd._Exist);
        Assert.Equal(0, actions);
        _host.AssertNoProblems();
    }

    [Fact]
    public void The_first_spin_of_a_showing_is_free_and_more_cost_a_watched_video()
    {
        var videos = new FakeVideos(ready: false);
        var wnd = Open(null);
        // The fallback of -1 tells a stored 0 from nothing stored.
        Assert.Equal(0, PlayerPrefsMgr.GetInt(RotateWnd.RotateTimeKey, -1));
        Assert.True(wnd._StartBtn!.Visible);
        Assert.False(wnd._LookAdsBtn!.Enabled);
        Assert.Equal(LgeText.MTextFormat(RotateWnd.SpinKey, "+1"), _host.TextAt("_LookAdsBtn/title"));

        SpinToPrize(wnd);
        // The day is written by the spin, not by the opening: 31 + 28 + 10 = 69.
        Assert.Equal(69, PlayerPrefsMgr.GetInt(RotateWnd.RotateTimeKey, -1));
        ClaimGift();
        _host.RunUntil(() => Gift?._Exist != true, maxSeconds: 5);
        Assert.False(wnd._StartBtn.Visible);

        videos.Ready = true;
        videos.Watched = false;
        // The button follows the video's readiness while the window runs, so it needs a moment to
        // change.
        _host.RunFor(0.1);
        Assert.True(wnd._LookAdsBtn.Enabled);
        _host.TapNode("_LookAdsBtn");
        Assert.False(wnd._BRun);
        videos.Watched = true;
        _host.TapNode("_LookAdsBtn");
        Assert.True(wnd._BRun);
        // Both requests showed a video, but only the watched one started a spin.
        Assert.Equal(2, videos.Shown);
    }

    [Fact]
    public void The_pointer_ticks_as_slot_borders_pass_and_the_lights_chase_every_half_second()
    {
        var wnd = Open(null);
        var lights = wnd._Lights;
        Assert.Equal(RotateWnd.LightCount, lights.Count);
        var phase = lights[0].SelectedIndex;
        // Light k should show phase + k in a cycle of four. With phase 3, light 2 shows 1, and 1 -
        // 2 - 3 + 8 = 4 leaves no remainder.
        Assert.All(lights.Select((l, k) => (l.SelectedIndex - k - phase + 8) % 4), d => Assert.Equal(0, d));
        // Just over half a second, so the lights move on by one step only.
        _host.RunFor(0.52);
        Assert.Equal((phase + 1) % 4, lights[0].SelectedIndex);

        var from = wnd._Rotation;
        SpinToPrize(wnd);
        // One border for every 45 degrees turned, plus one for a part: 2000 degrees give 44 + 1 =
        // 45, so 11 to 45 ticks pass.
        var borders = (int)((wnd._Rotation - from) / 45f) + 1;
        var ticks = _host.Plays("转盘滴答");
        Assert.InRange(ticks, borders / 4, borders);
    }
}

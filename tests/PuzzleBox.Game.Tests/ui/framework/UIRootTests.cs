/*
 * Checks what UIRoot does continuously whatever window is open: the alarm for a missing touch, the
 * regular ad placement report and the button click sound. The tests advance the host's clock or
 * simulate touches, then read a MessageLog, the sound count or UIRoot's own fields.
 */
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.framework;

public sealed class UIRootTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    private int Plays(string clip) => _host.Plays(clip);

    [Fact]
    public void Without_a_touch_the_alarm_rings_after_30_s_then_every_2_2_s_and_the_next_touch_stops_the_guide_once()
    {
        var log = new MessageLog(() => _host.Time, MsgID.NoClicksForLongTime);
        // Restarts the idle timer, so the 30 s count from here and not from the boot.
        _host.TouchAnywhere();
        var start = _host.Time;

        _host.RunFor(29.9);
        Assert.Empty(log.Received);
        _host.RunFor(0.2);
        Assert.Single(log.Received);
        Assert.True(UiHost.Root._NoUseEvent);

        // Rings fall at about 30, 32.2, 34.4 and 36.6 s; the clock now stands at 36.85 s, before a
        // fifth.
        _host.RunFor(2.25 * 3);
        var times = log.Received.Select(r => r.Time - start).ToArray();
        Assert.Equal(4, times.Length);
        Assert.All(times.Skip(1).Zip(times), p => Assert.InRange(p.First - p.Second, 2.15, 2.25));

        var generation = Finger._GuideIndex;
        _host.TouchAnywhere();
        Assert.False(UiHost.Root._NoUseEvent);
        Assert.Equal(generation + 1, Finger._GuideIndex);
        _host.TouchAnywhere();
        // The alarm is already off, so a second touch must not raise the index again.
        Assert.Equal(generation + 1, Finger._GuideIndex);
        Assert.InRange(UiHost.Root._NoUseTouchTime, 0, 50);
    }

    [Fact]
    public void The_top_window_s_ad_placement_is_reported_every_100_ms()
    {
        var log = new MessageLog(() => _host.Time, MsgID.AdsPos);
        // Opened first so that it lies below; the reports must carry the placement of the window
        // on top.
        new LoadingWnd().Open();
        var wnd = new TestWindow("Full");
        wnd.Open();

        _host.RunFor(1);

        Assert.InRange(log.Count(MsgID.AdsPos), 8, 10);
        Assert.All(log.Received, r => Assert.Equal(4, r.Value));
    }

    [Fact]
    public void A_click_on_a_button_plays_the_generic_sound_and_a_click_on_nothing_does_not()
    {
        var wnd = new TestWindow("Full");
        wnd.Open();
        _host.RunFor(0.5);

        _host.TapNode("Full/_OkBtn");
        Assert.Equal(1, Plays(UIRoot.ButtonSound));

        _host.Tap(new Vector2(30, 1200));
        _host.TouchAnywhere();
        // The count is cumulative, so staying at 1 means neither touch added a sound.
        Assert.Equal(1, Plays(UIRoot.ButtonSound));
    }
}

/*
 * Drives TimeMgr with frames of chosen length and checks which ticks, intervals and timestamps
 * come out. Each test registers callbacks through AddEvent or AddInterEvent, steps the host, and
 * compares what the callbacks recorded with the engine time that passed. Frames of 1/32 s and 1/64
 * s, which are 31.25 and 15.625 ms, are exact in binary, so sums and firing times can be compared
 * without a tolerance. The constructor must fix the wall clock and attach TimeMgr before a test
 * uses Timers.
 */
using PuzzleBox.Testing;
using VantiroStudio;
using Xunit;

namespace PuzzleBox.Game.Tests.core.time;

public sealed class TimeMgrTests : IDisposable
{
    private readonly GameHost _host;

    public TimeMgrTests()
    {
        _host = GameHost.Boot();
        // This clock does not move by itself, so seconds gained in the epoch tests can come only
        // from engine time. It is set before TimeMgr is attached so that the service starts from
        // it.
        TimeUtils.Clock = new FixedTimeProvider(new DateTimeOffset(2026, 2, 1, 12, 0, 0, TimeSpan.Zero));
        _host.Main.AddComponent<TimeMgr>();
    }

    private static TimeMgr Timers => TimeMgr.Instance!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Ten_ms_frames_give_62_ticks_of_16_ms_after_a_second_and_keep_8_ms_pending()
    {
        var ticks = new List<int>();
        Timers.AddEvent(TimeState.Index, (t1, _) => ticks.Add(t1));

        _host.StepFrames(100, 0.01);

        // The callback runs in every frame, with 0 when no whole step is complete: the first frame
        // has 10 ms pending, the second reaches 20 and gives 16, leaving 4. Over 1000 ms that
        // makes 62 steps, or 992 ms, and 8 left over.
        Assert.Equal(100, ticks.Count);
        Assert.All(ticks, t => Assert.True(t is 0 or 16));
        Assert.Equal(992, ticks.Sum());
        var head = Timers._mgr.Single(e => e.Type == TimeState.Index);
        Assert.Equal(62, head.SumIndex);
        Assert.Equal(8, Timers.currentTime - head.LastTime, 3);
    }

    [Fact]
    public void Every_event_of_the_tick_chain_gets_the_same_tick()
    {
        var a = new List<int>();
        var b = new List<int>();
        Timers.AddEvent(TimeState.Index, (t1, _) => a.Add(t1));
        Timers.AddEvent(TimeState.Index, (t1, _) => b.Add(t1));

        _host.StepFrames(5, 1.0 / 32);

        Assert.Equal(a, b);
        // The second callback hangs on the chain of the first rather than getting an entry of its
        // own in _mgr.
        Assert.Single(Timers._mgr, e => e.Type == TimeState.Index);
    }

    [Fact]
    public void An_interval_timer_first_fires_a_full_period_after_its_creation()
    {
        _host.StepFrames(10, 0.01);
        var fired = new List<double>();
        TimeMgr.AddInterEvent((_, _) => fired.Add(Math.Round(_host.Time * 1000)), 45, -1);

        _host.StepFrames(10, 0.01);

        // Created at 100 ms with a 45 ms period, the timer is due at 145, and the first frame to
        // reach that ends at 150.
        Assert.Equal(150, fired[0]);
    }

    [Fact]
    public void A_timer_fires_once_per_frame_while_frames_are_longer_than_its_period()
    {
        var fired = 0;
        TimeMgr.AddInterEvent((_, _) => fired++, 16, -1);

        _host.StepFrames(30, 1.0 / 32);

        // 30 frames last 937.5 ms, enough for 58 periods of 16 ms, but periods missed within a
        // frame are not made up there.
        Assert.Equal(30, fired);
    }

    [Fact]
    public void A_timer_of_one_loop_fires_once_and_is_unlinked_a_period_later()
    {
        var fired = 0;
        var timer = TimeMgr.AddInterEvent((_, _) => fired++, 100, 1);

        _host.StepFrames(4, 1.0 / 32);
        // The timer fires in the fourth frame, at 125 ms, and is still linked after its only loop;
        // by 250 ms it has left the chain.
        Assert.Equal((1, true), (fired, Linked(timer)));

        _host.StepFrames(4, 1.0 / 32);
        Assert.Equal((1, false), (fired, Linked(timer)));
    }

    [Fact]
    public void An_endless_timer_fires_until_destroyed_and_then_leaves_the_chain()
    {
        var fired = 0;
        var timer = TimeMgr.AddInterEvent((_, _) => fired++, 50, -1);
        var other = TimeMgr.AddInterEvent((_, _) => { }, 50, -1);

        _host.RunFor(1.0, 1.0 / 64);
        // Frames of 15.625 ms first reach 50 ms at 62.5. Counting each period from the actual
        // firing would give 16 calls in a second, so 20 shows that lateness does not add up.
        Assert.Equal(20, fired);

        timer.Destroy();
        _host.RunFor(1.0, 1.0 / 64);

        Assert.Equal(20, fired);
        Assert.False(Linked(timer));
        Assert.True(Linked(other));
    }

    [Fact]
    public void A_stopped_timer_resumes_one_full_period_after_its_recovery()
    {
        var fired = new List<double>();
        var timer = TimeMgr.AddInterEvent((_, _) => fired.Add(_host.Time), 250, -1);
        timer.Stop();
        _host.RunFor(1.0, 1.0 / 64);
        Assert.Empty(fired);

        timer.Recovery();
        _host.RunFor(1.0, 1.0 / 64);

        // The four periods that passed while stopped are not owed: counting starts again at the
        // recovery, at 1.0 s.
        Assert.Equal([1.25, 1.5, 1.75, 2.0], fired);
    }

    [Fact]
    public void A_timer_made_inside_a_callback_joins_the_chain_with_a_full_period()
    {
        var inner = new List<double>();
        TimeMgr.AddInterEvent((_, _) => TimeMgr.AddInterEvent((_, _) => inner.Add(_host.Time), 250, 1), 250, 1);

        _host.RunFor(1.0, 1.0 / 64);

        // The outer timer fires at 0.25 s, so a full period puts the inner one at 0.5 s.
        Assert.Equal([0.5], inner);
    }

    [Fact]
    public void Float_events_get_the_time_since_the_previous_frame()
    {
        var passed = new List<float>();
        Timers.AddEvent(TimeState.Float, (_, t2) => passed.Add(t2));

        _host.Step(1.0 / 32);
        _host.Step(1.0 / 64);

        Assert.Equal([31.25f, 15.625f], passed);
    }

    [Fact]
    public void After_a_one_second_pause_share_events_replay_80_ms_frames_until_caught_up()
    {
        var passed = new List<float>();
        Timers.AddEvent(TimeState.Share, (_, t2) => passed.Add(t2));
        _host.StepFrames(4, 1.0 / 32);
        passed.Clear();

        _host.Step(1.0);
        _host.StepFrames(40, 1.0 / 32);

        var catchUp = passed.TakeWhile(v => v == 80f).Count();
        Assert.True(catchUp > 10, $"only {catchUp} frames of 80 ms");
        // While catching up, a frame passes 80 ms and only 31.25 come in, so the backlog shrinks
        // by 48.75 ms a frame. The one frame skipped after the run of 80s may carry the odd
        // remainder; the sum below shows that no time is lost.
        Assert.All(passed.Skip(catchUp + 1), v => Assert.Equal(31.25f, v));
        Assert.Equal(1000 + (40 * 31.25f), passed.Sum());
    }

    [Fact]
    public void A_gap_of_more_than_300_steps_is_passed_whole()
    {
        var passed = new List<float>();
        Timers.AddEvent(TimeState.Share, (_, t2) => passed.Add(t2));

        // At 16 ms a step this is 312 steps, over the limit, whereas a one-second pause is only 62
        // and is replayed in pieces.
        _host.Step(5.0);

        Assert.Equal([5000f], passed);
    }

    [Fact]
    public void Attaching_sets_60_fps_and_the_epoch_clock_advances_with_engine_time()
    {
        var start = new DateTimeOffset(2026, 2, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

        _host.Step(1.5);

        Assert.Equal(60, _host.Clock.TargetFrameRate);
        Assert.Equal(start + 1, TimeMgr.sTimestamp);
        Assert.Equal(1500, TimeMgr.MsTime);
    }

    [Fact]
    public void Held_time_stands_still_for_ticks_and_timers_and_goes_on_where_it_stopped_while_the_epoch_keeps_real_time()
    {
        var start = new DateTimeOffset(2026, 2, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var ticks = new List<int>();
        var fired = new List<double>();
        Timers.AddEvent(TimeState.Index, (t1, _) => ticks.Add(t1));
        TimeMgr.AddInterEvent((_, _) => fired.Add(Math.Round(_host.Time, 3)), 500, -1);
        _host.RunFor(0.25, 1.0 / 64);

        Timers.Held = true;
        _host.RunFor(3.0, 1.0 / 64);
        var heldTicks = ticks.Count;
        Timers.Held = false;
        _host.RunFor(0.5, 1.0 / 64);

        // 750 ms of game time: 46 whole steps, the rest pending.
        Assert.Equal([3.5], fired);
        Assert.Equal(46 * 16, ticks.Sum());
        // The first 16 entries are the frames before the hold. Callbacks still run while time is
        // held, but with a tick of 0.
        Assert.All(ticks.Skip(16).Take(heldTicks - 16), t => Assert.Equal(0, t));
        Assert.Equal(750, TimeMgr.MsTime);
        // The epoch counts the held time as well: 3.75 s in all, cut to 3 whole seconds.
        Assert.Equal(start + 3, TimeMgr.sTimestamp);
    }

    [Fact]
    public void A_timer_asked_for_before_the_service_exists_is_logged_and_never_fires()
    {
        TimeMgr.ResetStatic();
        var fired = false;

        var timer = TimeMgr.AddInterEvent((_, _) => fired = true, 16, -1);
        // The refused request still returns an object, so callers can destroy it without a null
        // check.
        timer.Destroy();

        Assert.False(fired);
        Assert.True(_host.Log.Contains(PuzzleBox.Engine.Logging.LogType.Error, "before the timer service exists"));
    }

    private static bool Linked(TimeEvent timer)
    {
        // Follows Next from the head of the interval chain. Single needs that head to exist, and
        // it stays in _mgr even after its last timer is unlinked.
        for (TimeEventBase? e = Timers._mgr.Single(h => h.Type == TimeState.InterTimer); e is not null; e = e.Next)
        {
            if (e == timer)
                return true;
        }

        return false;
    }
}

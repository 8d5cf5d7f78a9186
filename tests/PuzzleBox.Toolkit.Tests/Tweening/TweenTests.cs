/*
 * Drives tweens and delayed calls by hand through the toolkit clock, so each expected value can be
 * worked out from the elapsed time. UIClock.Advance makes a single step to an exact moment, while
 * Run covers a longer stretch, often to show that nothing more happens. The tests cover easing,
 * delays, repeats, killing, setter callbacks, shaking and cancelled timers.
 */
using System.Numerics;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tests.Support;
using PuzzleBox.Toolkit.Tweening;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Tweening;

public sealed class TweenTests : ToolkitTest
{
    [Fact]
    public void A_move_follows_its_ease_on_the_toolkit_clock_and_completes_once()
    {
        var node = new Graph();
        var completed = 0;
        node.TweenMove(new Vector2(100, 200), 1f).SetEase(Ease.QuadIn).OnComplete(() => completed++);

        UIClock.Advance(0.5f);
        // QuadIn squares the progress: 0.5 gives 0.25 of the way, and 0.75 below gives 0.5625, so
        // X is 56.25.
        Assert.Equal(new Vector2(25, 50), node.Position);
        UIClock.Advance(0.25f);
        Assert.Equal(56.25f, node.X, 3);
        UIClock.Advance(0.25f);
        Assert.Equal(new Vector2(100, 200), node.Position);
        Run(1f);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Delay_starts_from_the_value_at_the_end_of_the_delay()
    {
        var node = new Graph { Alpha = 1f };
        node.TweenFade(0f, 1f).SetDelay(0.5f);
        UIClock.Advance(0.25f);
        // Changed during the delay. The tween must read its start value when the delay ends, so it
        // fades from 0.8 and not from 1, reaching 0.4 halfway.
        node.Alpha = 0.8f;
        UIClock.Advance(0.25f);
        Assert.Equal(0.8f, node.Alpha, 4);
        UIClock.Advance(0.5f);
        Assert.Equal(0.4f, node.Alpha, 4);
    }

    [Fact]
    public void Repeat_with_yoyo_runs_back_and_ends_where_it_started()
    {
        var node = new Graph();
        var done = 0;
        // A repeat of 1 means one extra pass, so the tween lasts 2 seconds: up from 1 to 3, then
        // back. At 1.5 seconds it is halfway back, at 2.
        node.TweenScale(3f, 1f).SetRepeat(1, yoyo: true).OnComplete(() => done++);

        UIClock.Advance(1f);
        Assert.Equal(3f, node.ScaleX, 4);
        UIClock.Advance(0.5f);
        Assert.Equal(2f, node.ScaleX, 4);
        UIClock.Advance(0.5f);
        Assert.Equal(1f, node.ScaleX, 4);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Kill_by_target_stops_or_completes_and_a_stale_handle_is_harmless()
    {
        var node = new Graph();
        var completions = new List<object?>();
        // The static lambda captures nothing and receives the list as its context argument.
        var handle = node.TweenRotate(90f, 1f).OnComplete(static ctx => ((List<object?>)ctx!).Add("done"), completions);
        UIClock.Advance(0.5f);

        Tweens.Kill(node);
        Assert.False(handle.IsActive);
        Assert.Empty(completions);
        UIClock.Advance(1f);

        var other = Stage.Root.AddChild(new Graph());
        var second = other.TweenMove(new Vector2(10, 0), 1f);
        // The first tween is already gone, so its handle must not reach the one started since,
        // even when asked to complete.
        handle.Kill(complete: true);
        Assert.True(second.IsActive);

        // Completing moves X to its target of 10 at once, without any clock step.
        other.KillTweens(complete: true);
        Assert.Equal(10f, other.X);
    }

    [Fact]
    public void Value_tweens_hand_values_to_a_setter_and_shake_returns_to_its_origin()
    {
        var seen = new List<float>();
        Tweens.Value(0f, 10f, 1f, static (v, list) => ((List<float>)list!).Add(v), seen);
        // Four steps of 0.25 seconds, so the setter is called four times, the last with the exact
        // end value.
        Run(1f, 0.25f);
        Assert.Equal([2.5f, 5f, 7.5f, 10f], seen);

        var node = new Graph { Position = new Vector2(50, 60) };
        node.Shake(4f, 0.3f);
        UIClock.Advance(0.1f);
        Assert.NotEqual(new Vector2(50, 60), node.Position);
        // Brings the total to 0.4 seconds, past the shake's 0.3, when the node must be back
        // exactly where it was.
        Run(0.3f);
        Assert.Equal(new Vector2(50, 60), node.Position);
    }

    [Fact]
    public void Delayed_calls_run_once_at_their_time_and_can_be_cancelled()
    {
        var calls = new List<string>();
        Timers.CallLater(0.2f, () => calls.Add("a"));
        var b = Timers.CallLater(0.3f, () => calls.Add("b"));
        Timers.CallLater(0.5f, static c => ((List<string>)c!).Add("c"), calls);

        UIClock.Advance(0.19f);
        Assert.Empty(calls);
        // The time is now 0.21, so only "a" is due. Cancelling "b" here comes before its 0.3.
        UIClock.Advance(0.02f);
        Assert.Equal(["a"], calls);
        b.Cancel();
        Run(1f);
        Assert.Equal(["a", "c"], calls);
        Assert.False(b.IsPending);
        // Neither finished nor cancelled calls may stay in the pending count.
        Assert.Equal(0, Timers.PendingCount);
    }
}

/*
 * Checks the static Finger guide, which moves a pointer to a point, taps there or drags to a
 * second point, and reports taps through a callback. Its state belongs to the class and not to an
 * object, so each test boots a fresh host and then steps frame by frame, watching position and
 * animations.
 */
using System.Numerics;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.guide;

public sealed class FingerTests : IDisposable
{
    private static readonly Vector2 Start = new(200, 900);
    private static readonly Vector2 End = new(500, 400);

    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Stopped_during_its_first_move_the_finger_never_taps_nor_calls_back()
    {
        var calls = 0;
        Finger.OnTouch(Start, () => calls++, 3, 1);
        // The finger is still on its first move after 0.15 s, so Stop comes before any tap.
        _host.RunFor(0.15);

        Finger.Stop();
        var tapped = false;
        for (var i = 0; i < 120; i++)
        {
            _host.Step(GameHost.FrameSeconds);
            // Sampled on each of the 120 frames (2 s), since an animation that started and ended
            // between two checks would go unnoticed.
            tapped |= Finger._Dianji1!.IsPlaying || Finger._QuanTx!.IsPlaying;
        }

        Assert.False(tapped);
        Assert.Equal(0, calls);
        Assert.Equal(new Vector2(-5000, -5000), Finger._Yindao!.Position);
        Assert.True(Finger.isStop);
    }

    [Fact]
    public void Taps_call_back_after_each_tap_with_a_ripple_at_the_point()
    {
        var calls = 0;
        Finger.OnTouch(Start, () => calls++, 2, 3);
        var rippled = false;
        for (var i = 0; i < 240; i++)
        {
            _host.Step(GameHost.FrameSeconds);
            // Both must hold in the same frame: a ripple playing elsewhere does not count.
            rippled |= Finger._QuanTx!.IsPlaying && Finger._Quan!.Position == Start;
        }

        Assert.Equal(2, calls);
        Assert.True(rippled);
        Assert.Equal(Start, Finger._Yindao!.Position);
    }

    [Fact]
    public void A_drag_guide_of_two_taps_and_drags_twice_then_stays_at_the_end()
    {
        var atEnd = 0;
        var wasAtEnd = false;
        Finger.OnTouchMove(Start, End, 0.5f, 2, true, 2);
        for (var i = 0; i < 60 * 6; i++)
        {
            _host.Step(GameHost.FrameSeconds);
            var now = Finger._Yindao!.Position == End;
            // Counts arrivals, not frames spent at the end: only a change from away to there adds
            // one, so a long rest at End still counts once.
            if (now && !wasAtEnd)
                atEnd++;
            wasAtEnd = now;
        }

        Assert.Equal(2, atEnd);
        Assert.Equal(End, Finger._Yindao!.Position);
    }

    [Fact]
    public void A_stopped_guide_does_not_drag_again_unless_started()
    {
        Finger.Stop();
        // With false as the fifth argument a stopped guide ignores the call and builds no finger.
        // With true, below, the call clears isStop and places the finger at Start before any frame
        // runs.
        Finger.OnTouchMove(Start, End, 0.5f, 2, false, 2);
        Assert.Null(Finger._Yindao);

        Finger.OnTouchMove(Start, End, 0.5f, 1, true, 2);
        Assert.False(Finger.isStop);
        Assert.Equal(Start, Finger._Yindao!.Position);
    }
}

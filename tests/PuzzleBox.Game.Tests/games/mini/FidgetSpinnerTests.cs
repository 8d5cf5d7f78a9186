/*
 * Turns, stops and drags the spinners of the fidget window with pointer input and checks their
 * speed, pause flag and rotation. Open returns the window with a log that holds just the loop
 * sound's start and stop messages. Weight and Centre turn a spinner's parts into canvas points,
 * and Turned gives the end of a swipe around the centre. Some tests write _Speed and _Pause
 * directly when they need an exact running time instead of a flick.
 */
using System.Numerics;
using FidgetSpinner;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.core;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.games.mini;

public sealed class FidgetSpinnerTests
{
    private static (GameHost Host, RecordingMessager Log, FidgetSpinnerWnd Wnd) Open()
    {
        var host = UiHost.BootPastSplash();
        var log = new RecordingMessager(MsgID.PlayLoopSound, MsgID.StopLoopSound);
        Msg.Send(MsgID.OpenFidgetSpinner);
        host.RunFor(0.5);
        return (host, log, UiHost.Root._Data.OfType<FidgetSpinnerWnd>().Single());
    }

    /// <summary>Where the weight of arm <paramref name="arm"/> of a spinner is on the canvas now.</summary>
    private static Vector2 Weight(Spinning s, int arm) => ((Container)s._RotateCom!.GetChild("_P" + arm)!).LocalToGlobal(new Vector2(75f, 60f));

    /// <summary>
    /// _Spin is placed in the units of _Root, so _Root does the conversion. The centre is the same
    /// whatever the rotation, unlike Weight.
    /// </summary>
    private static Vector2 Centre(Spinning s) => s._Root!.LocalToGlobal(s._Spin.Position);

    /// <summary>The point <paramref name="p"/> turned by <paramref name="degrees"/> (clockwise on screen) about <paramref name="c"/>.</summary>
    private static Vector2 Turned(Vector2 p, Vector2 c, float degrees) => Vector2.Transform(p - c, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)) + c;

    [Fact]
    public void A_flick_sets_a_spinner_turning_and_it_slows_down_and_stops_by_itself()
    {
        var (host, log, wnd) = Open();
        using var _ = host;
        var spin = wnd._SpinB!;
        var from = Weight(spin, 0);

        // A swipe of 30 degrees clockwise about the centre gives a negative speed, as the checks
        // below expect.
        host.Drag(from, Turned(from, Centre(spin), 30f), moveFrames: 10);

        Assert.False(spin._Pause);
        Assert.True(spin._Speed < 0f);
        Assert.Equal(["指尖陀螺"], log.Received.Where(m => m.Id == MsgID.PlayLoopSound).Select(m => m.Payload));
        // Speed divided by deceleration is the running time in milliseconds, and / 1000f makes it
        // seconds. A speed of 32 times the deceleration would give 0.032 s.
        var turnFor = MathF.Abs(spin._Speed) / Spinning.Deceleration / 1000f;
        var before = spin._RotateCom!.Rotation;
        host.RunFor(0.2);
        Assert.NotEqual(before, spin._RotateCom.Rotation);

        host.RunUntil(() => spin._Pause, maxSeconds: turnFor + 1);
        Assert.Equal(0f, spin._Speed);
        Assert.InRange(host.Time, 0, 30);
        // The extra frames give the window time to send its stop message after the spinner has
        // paused.
        host.StepFrames(2);
        Assert.Equal(1, log.Received.Count(m => m.Id == MsgID.StopLoopSound));
        Assert.False(wnd._Sound);
        host.AssertNoProblems();
    }

    [Fact]
    public void A_tap_on_an_arm_stops_a_turning_spinner_and_it_stays_stopped()
    {
        var (host, _, wnd) = Open();
        using var __ = host;
        var spin = wnd._SpinA!;
        // Speed and pause flag are set together, since a paused spinner would not turn whatever
        // its speed. The three frames then have it moving when the tap comes.
        spin._Speed = 0.05f;
        spin._Pause = false;
        host.StepFrames(3);

        host.Tap(Weight(spin, 1));
        // Read after the tap, so the exact comparison half a second later shows that no turning is
        // left over.
        var rotation = spin._RotateCom!.Rotation;
        host.RunFor(0.5);

        Assert.True(spin._Pause);
        Assert.Equal(0f, spin._Speed);
        Assert.Equal(rotation, spin._RotateCom.Rotation);
    }

    [Fact]
    public void A_swipe_straight_out_from_the_centre_gives_speed_0_and_stops_on_the_next_update()
    {
        var (host, log, wnd) = Open();
        using var _ = host;
        var spin = wnd._SpinC!;
        var from = Weight(spin, 2);
        var c = Centre(spin);

        host.PointerDown(from);
        host.Step(HeadlessHost.FrameSeconds);
        // Scaling the offset from the centre by 1.3 moves the finger outwards without changing its
        // direction, so the swipe covers no angle and the speed is 0.
        host.PointerMove(c + ((from - c) * 1.3f));
        host.Step(HeadlessHost.FrameSeconds);
        host.PointerUp(c + ((from - c) * 1.3f));
        host.StepFrames(2);

        Assert.Equal(0f, spin._Speed);
        Assert.True(spin._Pause);
        // Even at speed 0 the release starts the spinner and its sound; the following update finds
        // nothing left to turn and stops both, hence one message of each kind.
        Assert.Equal(1, log.Received.Count(m => m.Id == MsgID.PlayLoopSound));
        Assert.Equal(1, log.Received.Count(m => m.Id == MsgID.StopLoopSound));
    }

    [Fact]
    public void The_sound_stays_while_one_still_turns_and_stops_on_the_update_the_last_one_stops()
    {
        var (host, log, wnd) = Open();
        using var _ = host;
        var (a, b) = (wnd._SpinA!, wnd._SpinB!);
        (a._Speed, a._Pause) = (Spinning.Deceleration * 16 * 2, false);
        (b._Speed, b._Pause) = (-Spinning.Deceleration * 16 * 8, false);

        var stoppedAt = -1;
        for (var frame = 0; frame < 20; frame++)
        {
            host.Step(HeadlessHost.FrameSeconds);
            var stops = log.Received.Count(m => m.Id == MsgID.StopLoopSound);
            // While b turns no stop may be sent, though a has paused long before. On the frame
            // that b pauses, stoppedAt is set and the check below already demands the one stop;
            // later frames must not add another.
            if (!b._Pause)
                Assert.Equal(0, stops);
            else if (stoppedAt < 0)
                stoppedAt = frame;
            if (stoppedAt >= 0)
                Assert.Equal(1, stops);
        }

        Assert.True(a._Pause);
        // Eight updates end at frame index 7; the range leaves room for a frame that is not
        // exactly 16 ms.
        Assert.InRange(stoppedAt, 6, 10);
    }

    /// <summary>A swipe that ends on the centre points nowhere: no speed, and the spinner stays whole on the screen.</summary>
    [Fact]
    public void A_swipe_ending_on_the_centre_gives_speed_0_and_leaves_the_arms_showing()
    {
        var (host, _, wnd) = Open();
        using var __ = host;
        var spin = wnd._SpinA!;
        var from = Weight(spin, 0);

        host.PointerDown(from);
        host.Step(HeadlessHost.FrameSeconds);
        // With the finger on the centre the offset has length zero and so no direction to work out
        // an angle from.
        host.PointerMove(Centre(spin));
        host.Step(HeadlessHost.FrameSeconds);
        host.PointerUp(Centre(spin));
        host.StepFrames(2);

        Assert.True(spin._Pause);
        Assert.Equal(0f, spin._Speed);
        // Arms fully opaque and blur fully transparent is the look of a spinner at rest.
        Assert.Equal(1f, spin._RotateCom!.Alpha);
        Assert.Equal(0f, spin._Blur!.Alpha);
    }

    [Theory]
    [InlineData(5f, 5f, 175f, 175f)]
    [InlineData(715f, 1275f, 545f, 1105f)]
    [InlineData(400f, 175f, 400f, 175f)]
    [InlineData(300f, 600f, 300f, 600f)]
    public void Dragging_the_centre_keeps_the_spinner_175_from_the_edges(float toX, float toY, float x, float y)
    {
        var (host, _, wnd) = Open();
        using var __ = host;
        var spin = wnd._SpinB!;

        // The target is given in _Root units, like the expected position. With a margin of 175 the
        // far limits 545 and 1105 put the edges at 720 and 1280, so 715 comes back to 545, while
        // 175 itself and points inside stay as they are.
        host.Drag(Centre(spin), spin._Root!.LocalToGlobal(new Vector2(toX, toY)), moveFrames: 8);
        host.RunFor(0.3);

        Assert.Equal(new Vector2(x, y), spin._Spin.Position);
        // A drag by the centre moves the spinner without setting it turning.
        Assert.True(spin._Pause);
    }
}

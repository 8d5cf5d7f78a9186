/*
 * Plays the bubble sheet on a headless host with real pointer input, then checks the window's
 * fields, the messages it sent, the sounds and the stored total. Each test starts from Open, which
 * leaves the opening reports in the log, so a test that counts later messages clears the log
 * first. Bubble positions are in the sheet's own units and go through OnSheet or Centre to become
 * canvas points for the pointer. Time moves just when the host runs or steps, so every wait is an
 * exact amount of simulated time.
 */
using System.Numerics;
using NiePaopao;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.core;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.games.mini;

public sealed class BubbleTests
{
    /// <summary>
    /// The ReportScore payloads checked here are this text, a comma and the running total.
    /// </summary>
    private const string Board = "CgkIdesktopbubble1";

    /// <summary>The game past its splash, a log of the sheet's reports, the sheet opened on a fixed seed with a saved total.</summary>
    private static (GameHost Host, RecordingMessager Log, NiePaopaoGameWnd2 Wnd) Open(int saved = 0)
    {
        // The log has to exist before the message is sent, or the reports made while opening would
        // be missed. The seed and the saved total also come first, because the window shows the
        // stored total as soon as it is open.
        var host = UiHost.BootPastSplash();
        var log = new RecordingMessager(MsgID.CompleteTask, MsgID.ReportScore, MsgID.SetVibrator, MsgID.CloseNiePaopao);
        CommonUtils.Random = new Random(3);
        PlayerPrefsMgr.SetInt(NiePaopaoGameWnd2.ScoreKey, saved);
        Msg.Send(MsgID.OpenNiePaopao2, 2);
        host.RunFor(0.5);
        // Single makes the helper fail here if the message opened no bubble window or more than
        // one.
        var wnd = UiHost.Root._Data.OfType<NiePaopaoGameWnd2>().Single();
        return (host, log, wnd);
    }

    /// <summary>Where a point of the sheet (in the sheet's own units) is on the canvas.</summary>
    private static Vector2 OnSheet(NiePaopaoGameWnd2 wnd, Vector2 local) => wnd._Panel!.LocalToGlobal(local);

    private static Vector2 Centre(NiePaopaoGameWnd2 wnd, int bubble) => OnSheet(wnd, wnd._Ps[bubble].Position);

    /// <summary>
    /// Indices come out in ascending order whatever order the bubbles were popped in, so a
    /// comparison with this list proves which bubbles are popped, not their sequence.
    /// </summary>
    private static int[] Popped(NiePaopaoGameWnd2 wnd) => [.. Enumerable.Range(0, wnd._Ps.Count).Where(i => wnd._Ps[i].Selected)];

    [Fact]
    public void Opening_reports_the_saved_total_unchanged_and_counts_one_step()
    {
        var (host, log, wnd) = Open(saved: 70);
        using var _ = host;

        // Opening counts one step for the task although nothing has been popped; the score report
        // next to it still carries the stored 70.
        Assert.Equal(["PINCH_BUBBLES,1,True"], log.Received.Where(m => m.Id == MsgID.CompleteTask).Select(m => m.Payload));
        Assert.Equal([$"{Board},70"], log.Received.Where(m => m.Id == MsgID.ReportScore).Select(m => m.Payload));
        Assert.Equal("70", host.TextAt("NiePaopaoWnd2/title"));
        Assert.Equal(NiePaopaoGameWnd2.Count, wnd._Ps.Count);
        Assert.Empty(Popped(wnd));
        host.AssertNoProblems();
    }

    [Fact]
    public void Each_row_has_one_colour_and_the_six_rows_use_all_six()
    {
        var (host, _, wnd) = Open();
        using var __ = host;

        // Bubbles are stored row by row, six to a row, so row 2 is indices 12 to 17. Single throws
        // if a row mixes icons, which is how the one-colour rule is checked.
        var rows = Enumerable.Range(0, 6).Select(r => wnd._Ps.Skip(r * 6).Take(6).Select(p => p.Icon).Distinct().Single()).ToList();
        Assert.Equal(6, rows.Distinct().Count());
        // A popped bubble's icon has the name of the whole one with its last character replaced by
        // 0. The first bubble of each row is enough, as the row shares one icon.
        Assert.Equal(rows.Select(icon => icon![..^1] + "0"), wnd._Ps.Where((_, i) => i % 6 == 0).Select(p => p.SelectedIcon));
        Assert.Equal(6, wnd._LineImg.Select(l => l.Color).Distinct().Count());
    }

    /// <summary>Bubble 0 sits at (68, 62) of the sheet, bubble 6 below it at (68, 174): between them is 56 from both.</summary>
    [Theory]
    [InlineData(53.5f, new[] { 0 })]
    [InlineData(54f, new int[0])]
    [InlineData(56f, new int[0])]
    [InlineData(60f, new[] { 6 })]
    public void A_touch_pops_the_nearest_whole_bubble_closer_than_54(float below, int[] popped)
    {
        var (host, log, wnd) = Open();
        using var _ = host;
        log.Received.Clear();

        // The offset is added in sheet units before the conversion, so the limit of 54 is tested
        // in the sheet's scale. At 60 below bubble 0 the touch is 112 - 60 = 52 from bubble 6,
        // which pops; at 56 both are out of reach, and at exactly 54 bubble 0 no longer counts.
        host.Tap(OnSheet(wnd, wnd._Ps[0].Position + new Vector2(0f, below)));

        Assert.Equal(popped, Popped(wnd));
        // A pop is worth 10 and vibrates once; a miss does neither, so both expectations follow
        // from the length of the popped list.
        Assert.Equal(popped.Length * 10, wnd._Score);
        Assert.Equal(popped.Length, log.Received.Count(m => m.Id == MsgID.SetVibrator));
        host.AssertNoProblems();
    }

    [Fact]
    public void A_popped_bubble_is_not_popped_again_and_its_neighbours_are_too_far()
    {
        var (host, _, wnd) = Open();
        using var __ = host;

        host.Tap(Centre(wnd, 7));
        // The second tap lands where the nearest bubble is already popped. It must add no score or
        // sound, and must not pass on to a neighbour.
        host.Tap(Centre(wnd, 7));

        Assert.Equal([7], Popped(wnd));
        Assert.Equal(10, wnd._Score);
        Assert.Equal(1, host.Plays(NiePaopaoGameWnd2.PopSound));
    }

    [Fact]
    public void A_swipe_across_a_row_pops_it_bubble_by_bubble_each_scoring_and_vibrating()
    {
        var (host, log, wnd) = Open(saved: 500);
        using var _ = host;
        log.Received.Clear();

        // The drag starts 40 canvas units left of the row's first bubble and ends 40 right of its
        // last, so the end bubbles are met in passing and not just at the press or release.
        host.Drag(Centre(wnd, 12) - new Vector2(40f, 0f), Centre(wnd, 17) + new Vector2(40f, 0f), moveFrames: 24);

        Assert.Equal([12, 13, 14, 15, 16, 17], Popped(wnd));
        Assert.Equal(560, wnd._Score);
        // The new total, 500 + 6 * 10, must be in the store by the end of the swipe, without the
        // window being closed.
        Assert.Equal(560, PlayerPrefsMgr.GetInt(NiePaopaoGameWnd2.ScoreKey, 0));
        Assert.Equal("560", host.TextAt("NiePaopaoWnd2/title"));
        Assert.Equal(Enumerable.Repeat("3,140", 6), log.Received.Where(m => m.Id == MsgID.SetVibrator).Select(m => m.Payload));
        Assert.Equal(6, log.Received.Count(m => m.Id == MsgID.CompleteTask));
        // The score is reported after each pop and not once per swipe: 510, 520 and so on up to
        // 560, in that order.
        Assert.Equal(
            [.. Enumerable.Range(1, 6).Select(k => $"{Board},{500 + (k * 10)}")],
            log.Received.Where(m => m.Id == MsgID.ReportScore).Select(m => m.Payload));
        host.AssertNoProblems();
    }

    [Fact]
    public void The_pops_of_a_swipe_vary_a_little_in_pitch_and_volume()
    {
        var (host, _, wnd) = Open();
        using var __ = host;

        host.Drag(Centre(wnd, 0), Centre(wnd, 5), moveFrames: 15);

        var pops = host.Sounds.Where(c => c is { Kind: AudioCallKind.OneShot, Path: "sound/bubble_pop" }).ToList();
        Assert.Equal(6, pops.Count);
        // Six pops must give at least four different pitches, and likewise volumes. The seed set
        // in Open keeps the draws repeatable, so this does not fail by chance.
        Assert.True(pops.Select(p => p.Pitch).Distinct().Count() > 3);
        Assert.True(pops.Select(p => p.Volume).Distinct().Count() > 3);
        Assert.All(pops, p => Assert.InRange(p.Pitch, 0.86f, 1.16f));
        Assert.All(pops, p => Assert.InRange(p.Volume, 0.65f, 1f));
    }

    [Fact]
    public void The_sheet_renews_only_when_the_finger_lifts_after_the_36th_pop()
    {
        var (host, _, wnd) = Open();
        using var _ = host;
        var before = wnd._Ps.Select(p => p.Icon).ToList();

        host.PointerDown(Centre(wnd, 0));
        host.Step(HeadlessHost.FrameSeconds);
        // The pointer stays down and visits one bubble centre per frame. The step after each move
        // lets the game handle that position before the next one replaces it.
        for (var i = 1; i < NiePaopaoGameWnd2.Count; i++)
        {
            host.PointerMove(Centre(wnd, i));
            host.Step(HeadlessHost.FrameSeconds);
        }

        // All 36 bubbles are popped but the finger is still down, so even a full second must bring
        // neither the renewal nor its sound.
        host.RunFor(1);
        Assert.Equal(NiePaopaoGameWnd2.Count, Popped(wnd).Length);
        Assert.Equal(0, host.Plays(NiePaopaoGameWnd2.GoodSound));

        host.PointerUp(Centre(wnd, 35));
        // The margin of 0.1 s past the flip lets the sheet get back to full width, which the
        // ScaleX check below relies on.
        host.RunFor(NiePaopaoGameWnd2.FlipSeconds + 0.1);

        Assert.Empty(Popped(wnd));
        Assert.Equal(1, host.Plays(NiePaopaoGameWnd2.GoodSound));
        Assert.Equal(360, wnd._Score);
        Assert.Equal(1f, wnd._Panel!.ScaleX, 3);
        // The renewed sheet must differ in its icons from the first one, while the score of 36 *
        // 10 is kept.
        Assert.NotEqual(before, wnd._Ps.Select(p => p.Icon));
        host.AssertNoProblems();
    }

    [Fact]
    public void Closing_reports_the_close_and_the_total_is_there_at_the_next_opening()
    {
        var (host, log, wnd) = Open();
        using var _ = host;
        host.Tap(Centre(wnd, 20));

        host.TapNode("NiePaopaoWnd2/_BackBtn");
        host.RunFor(1);

        Assert.Equal(1, log.Received.Count(m => m.Id == MsgID.CloseNiePaopao));
        Assert.False(UiHost.HasWindow("NiePaopaoWnd2"));
        Msg.Send(MsgID.OpenNiePaopao2, 2);
        host.RunFor(0.5);
        // One pop from a saved total of 0 makes 10, and the reopened window must show it.
        Assert.Equal("10", host.TextAt("NiePaopaoWnd2/title"));
        Assert.Empty(Popped(wnd));
    }

    [Fact]
    public void The_background_changes_after_five_seconds_then_every_six()
    {
        var (host, _, wnd) = Open();
        using var _ = host;
        Assert.Equal("bg0", wnd._Bg!.Name);

        // The sheet has been open half a second already.
        host.RunFor(4.3);
        Assert.Equal("bg0", wnd._Bg!.Name);
        host.RunFor(0.4);
        Assert.Equal("bg1", wnd._Bg!.Name);
        host.RunFor(6);
        Assert.Equal("bg2", wnd._Bg!.Name);

        // The old one has faded out and is hidden; the new one lies behind everything.
        host.RunFor(1.2);
        Assert.Equal(["bg2"], wnd._Wnd!.Children.Where(c => c.Name.StartsWith("bg", StringComparison.Ordinal) && c.Visible).Select(c => c.Name));
        Assert.Equal(0, wnd._Wnd.GetChildIndex(wnd._Bg));
    }
}

/*
 * Flicks the light switch on a headless host and checks the stored count, the messages, the sounds
 * and the darkness of the room. Open stores a count, sends the opening message and returns a log
 * that already holds the opening reports. Tests interested in later messages clear that log first.
 */
using Lighting;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.core;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.games.mini;

public sealed class LightSwitchTests
{
    private const string Board = "CgkIdesktoplight01";

    private static (GameHost Host, RecordingMessager Log) Open(int saved)
    {
        var host = UiHost.BootPastSplash();
        var log = new RecordingMessager(MsgID.CompleteTask, MsgID.ReportScore, MsgID.CloseLighting, MsgID.OpenMenuWnd);
        // Stored before the window opens, because the title and the first score report show this
        // value.
        PlayerPrefsMgr.SetInt(LightGameWnd.ScoreKey, saved);
        Msg.Send(MsgID.OpenLighting);
        host.RunFor(0.5);
        return (host, log);
    }

    [Fact]
    public void Opening_reports_the_unchanged_total_with_a_step_of_0()
    {
        var (host, log) = Open(saved: 41);
        using var _ = host;

        // The step is 0, so opening the window does not count as a flick; the score report repeats
        // the stored 41.
        Assert.Equal(["SWITCH_BULB,0,True"], log.Received.Where(m => m.Id == MsgID.CompleteTask).Select(m => m.Payload));
        Assert.Equal([$"{Board},41"], log.Received.Where(m => m.Id == MsgID.ReportScore).Select(m => m.Payload));
        Assert.Equal("41", host.TextAt("LightWnd/title"));
        host.AssertNoProblems();
    }

    [Fact]
    public void Two_flicks_add_2_alternate_the_sounds_and_light_then_darken_the_room()
    {
        var (host, log) = Open(saved: 41);
        using var _ = host;
        log.Received.Clear();
        // Cleared so that the exact lists below hold just what the two flicks caused.
        host.Audio.ClearCalls();
        var dark = host.Node("LightWnd/dark");

        host.TapNode("LightWnd/_OnOffBtn");
        host.RunFor(0.3);
        // Kept now, because the second flick darkens the same node again. The wait of 0.3 s lets
        // the change of alpha finish before it is read.
        var litAlpha = dark.Alpha;
        host.TapNode("LightWnd/_OnOffBtn");
        host.RunFor(0.3);

        Assert.Equal(["sound/switch_on", "sound/switch_off"], host.Audio.OneShots);
        Assert.Equal(43, PlayerPrefsMgr.GetInt(LightGameWnd.ScoreKey, 0));
        Assert.Equal("43", host.TextAt("LightWnd/title"));
        Assert.Equal(["SWITCH_BULB,1,True", "SWITCH_BULB,1,True"], log.Received.Where(m => m.Id == MsgID.CompleteTask).Select(m => m.Payload));
        Assert.Equal([$"{Board},42", $"{Board},43"], log.Received.Where(m => m.Id == MsgID.ReportScore).Select(m => m.Payload));
        // The node is a dark layer over the room: alpha 0 means lit and 0.78 means dark, the state
        // after an even number of flicks.
        Assert.Equal((0f, 0.78f), (litAlpha, dark.Alpha));
        Assert.False(host.Node<Button>("LightWnd/_OnOffBtn").Selected);
        host.AssertNoProblems();
    }

    [Fact]
    public void Closing_asks_for_the_menu_once_the_window_has_gone()
    {
        var (host, log) = Open(saved: 0);
        using var _ = host;
        log.Received.Clear();

        host.TapNode("LightWnd/_BackBtn");
        host.RunFor(1);

        // The order counts: the close is reported first and the menu is asked for after it.
        Assert.Equal([MsgID.CloseLighting, MsgID.OpenMenuWnd], log.Ids);
        Assert.False(UiHost.HasWindow("LightWnd"));
    }
}

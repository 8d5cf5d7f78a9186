/*
 * Checks the path of an analytics event from a bus message to a line of JSON on disk, and the sign
 * text that decides whether the log starts. Boot starts the game on a temporary data folder and
 * returns its LocalEventLog; the tests send messages, flush, and only then look at the file. The
 * rotation test builds a log of its own, with a small cap, and starts it by hand.
 */
using System.Text.Json;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.services.analytics;

/// <summary>Events through the bus into the local event log, and the sign that starts it.</summary>
public sealed class AnalyticsTests : IDisposable
{
    private readonly TempFolder _data = new();
    private GameHost? _host;

    public void Dispose()
    {
        // The host goes first, as its event log works inside the folder that is deleted next.
        _host?.Dispose();
        _data.Dispose();
    }

    private LocalEventLog Boot(string? sign = null)
    {
        // The sign is set in the callback that runs before the game starts, since the log decides
        // at start whether to run. With null the default configuration stays, and that one does
        // start the log.
        _host = GameHost.BootGame(new HeadlessOptions { DataFolder = _data.Path }, _ =>
        {
            if (sign is not null)
                AppConfig.Set("analyticsSign", sign);
        });
        return _host.Main.GetComponent<LocalEventLog>()!;
    }

    [Theory]
    [InlineData("id|key|channel", true)]
    [InlineData(" id | key | channel | more", true)]
    [InlineData("", false)]
    [InlineData("nosign", false)]
    [InlineData("id|key", false)]
    [InlineData("id||channel", false)]
    [InlineData("id|key|", false)]
    public void Only_a_sign_of_three_fields_with_key_and_channel_starts_the_sdk(string text, bool starts)
    {
        // Fields are trimmed and those after the third ignored, so " id | key | channel | more"
        // gives "key" and "channel". Three fields are not enough on their own: "id||channel" has
        // an empty key and "id|key|" an empty channel, and both are refused.
        Assert.Equal(starts, AnalyticsSign.TryParse(text, out var sign));
        if (starts)
            Assert.Equal(("key", "channel"), (sign.AppKey, sign.Channel));
    }

    [Fact]
    public void Events_and_level_outcomes_are_lines_of_json_with_time_event_and_label()
    {
        var log = Boot();
        Msg.Send(MsgID.UmengLog, "USE", "1010刷新道具");
        Msg.Send(MsgID.UmengLvEnter, 3);
        Msg.Send(MsgID.UmengLvSuccess, 3);
        Msg.Send(MsgID.UmengLvFail, 4);
        Assert.True(log.Flush(WriteWait.Hung));

        var lines = File.ReadAllLines(log.FilePath!).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Five lines for four messages: the log writes the session line itself, ahead of the rest.
        // Level numbers arrive as integers and are stored as text labels.
        Assert.Equal(
            [(LocalEventLog.SessionEvent, "desktop"), ("USE", "1010刷新道具"), (LocalEventLog.LevelStartEvent, "3"), (LocalEventLog.LevelFinishEvent, "3"), (LocalEventLog.LevelFailEvent, "4")],
            lines.Select(l => (l.GetProperty("event").GetString(), l.GetProperty("label").GetString())));
        Assert.All(lines, l => Assert.True(DateTimeOffset.TryParse(l.GetProperty("time").GetString(), out _)));
        _host!.AssertNoProblems();
    }

    [Fact]
    public void A_malformed_sign_starts_nothing_and_no_event_is_written()
    {
        var log = Boot("PuzzleBoxDesktop");
        Msg.Send(MsgID.UmengLog, "Brightness", "触发降低屏幕亮度");
        // Flushed before the checks so that an event wrongly queued would have reached the disk by
        // then.
        log.Flush(WriteWait.Hung);

        Assert.False(log.IsStarted);
        Assert.Equal(0, log.Count);
        Assert.False(File.Exists(log.FilePath));
    }

    [Fact]
    public void The_event_log_is_rotated_at_its_cap_and_never_holds_more_than_twice_it()
    {
        using var log = new LocalEventLog(_data.Path, new EventLogSettings("cap.jsonl", EventLogSettings.MinMaxBytes));
        log.Start("key", "test");
        for (var i = 0; i < 400; i++)
            log.Event("USE", "label number " + i);
        Assert.True(log.Flush(WriteWait.Hung));

        var current = new FileInfo(log.FilePath!);
        var previous = new FileInfo(log.FilePath + ".1");
        // The 400 events overflow the smallest cap allowed, so a ".1" file must exist. Each of the
        // two files stays within the cap, which bounds the pair at twice the cap, and the newest
        // event is in the current file.
        Assert.True(previous.Exists);
        Assert.InRange(current.Length, 1, EventLogSettings.MinMaxBytes);
        Assert.InRange(previous.Length, 1, EventLogSettings.MinMaxBytes);
        Assert.Contains("label number 399", File.ReadAllText(log.FilePath!));
    }
}

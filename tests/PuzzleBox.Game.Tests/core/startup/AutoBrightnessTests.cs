/*
 * Checks the idle dimmer that comes with MainScript: after four minutes without a touch the
 * brightness drops to 0.01 and one log message is sent, and a touch sets it back to -1. Time runs
 * in steps of half a second.
 */
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.startup;

public sealed class AutoBrightnessTests : IDisposable
{
    private readonly GameHost _host = GameHost.Boot(main => main.AddComponent<MainScript>());
    private readonly RecordingMessager _log = new(MsgID.UmengLog);

    private AutoBrightness Dimmer => _host.Main.GetComponent<AutoBrightness>()!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Four_idle_minutes_dim_the_screen_once_and_log_it()
    {
        // This stops one step short of 240 s, and the extra second below crosses the limit.
        _host.RunFor(239.5, 0.5);
        Assert.False(Dimmer.isAuto);
        Assert.Equal(-1f, _host.Screen.Brightness);

        _host.RunFor(1.0, 0.5);

        Assert.True(Dimmer.isAuto);
        Assert.Equal(0.01f, _host.Screen.Brightness);
        Assert.Equal([new SentMessage(MsgID.UmengLog, PoolType.MsgString2, "Brightness,触发降低屏幕亮度")], _log.Received);

        // Another 300 s is longer than a full count, so a repeated dimming would show up as a
        // second message.
        _host.RunFor(300, 0.5);
        Assert.Single(_log.Received);
    }

    [Fact]
    public void A_touch_restores_the_brightness_and_restarts_the_count()
    {
        _host.RunFor(241, 0.5);

        _host.PointerDown(new Vector2(360, 640));
        _host.Step(0.5);

        Assert.False(Dimmer.isAuto);
        Assert.Equal(-1f, _host.Screen.Brightness);
        Assert.Equal(0, Dimmer._Current);
    }

    [Fact]
    public void A_touch_before_the_time_keeps_the_screen_bright()
    {
        // The two runs add up to 400 s, so the screen stays bright only if the touch restarts the
        // count.
        _host.RunFor(200, 0.5);
        _host.PointerDown(new Vector2(360, 640));
        _host.Step(0.5);
        _host.PointerUp(new Vector2(360, 640));

        _host.RunFor(200, 0.5);

        Assert.False(Dimmer.isAuto);
        Assert.Empty(_log.Received);
    }
}

/*
 * Checks the vibration switch with FakeBridge in place of the native side. Each test boots a host,
 * creates the message centre and then the manager, and from there works through messages.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.services;
using PuzzleBox.Game.Tests.config;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.sound;

public sealed class VibratorMgrTests
{
    [Fact]
    public void Vibration_reaches_the_native_part_only_while_allowed_and_the_choice_is_saved()
    {
        using var host = ConfigHost.Boot();
        var bridge = new FakeBridge();
        // Installed before the manager starts, so vibration requests land in the recording list.
        SDKUtils._Inst = bridge;
        _ = new MessageCenter();
        new VibratorMgr().InitMgr();

        Assert.Equal(1, Msg.Send(MsgID.VibratorStatus)!._I);
        Assert.Equal(1, Msg.Send(MsgID.SetVibrator, 15, 170)!._I);

        Msg.Send(MsgID.OpenVibrator, 0);
        Msg.Send(MsgID.SetVibrator, 3, 140);

        // The first request arrives as 15 ms at strength 170; the one sent after switching off
        // never gets here.
        Assert.Equal([(15L, 170)], bridge.Vibrations);
        Assert.Equal(0, Msg.Send(MsgID.VibratorStatus)!._I);
        Assert.Equal(0, PlayerPrefsMgr.GetInt(VibratorMgr.VibratorKey, 1));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void The_saved_choice_decides_at_start_and_only_one_allows(int saved, int expected)
    {
        using var host = ConfigHost.Boot();
        host.Prefs.SetInt(VibratorMgr.VibratorKey, 1);
        _ = new MessageCenter();
        new VibratorMgr().InitMgr();

        // The row's value arrives as a message after a start with 1 saved. That 2 ends up as 0
        // shows that the choice is compared with 1, not tested for being non-zero.
        Msg.Send(MsgID.OpenVibrator, saved);

        Assert.Equal(expected, Msg.Send(MsgID.VibratorStatus)!._I);
    }
}

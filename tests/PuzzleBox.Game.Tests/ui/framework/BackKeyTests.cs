/*
 * Presses Escape on a booted game and checks who reacts: the top window by closing, a window with
 * its own handler, or the running game by pausing. The windows are TestWindows, made from the
 * "Full" design with a close button or the "Bare" design without one. A MessageLog records the
 * pause messages, so an empty log shows that the key did not reach the game.
 */
using PuzzleBox.Engine.Input;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.framework;

public sealed class BackKeyTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();
    private readonly MessageLog _log;

    public BackKeyTests()
    {
        // Whatever the start-up left open, these cases begin on the empty stage.
        foreach (var ui in UiHost.Root._Data.ToArray())
            ui.Close();
        _host.RunFor(1);
        // Created after the stage is cleared, so nothing sent during the clean-up is recorded.
        _log = new MessageLog(() => _host.Time, MsgID.Pause, MsgID.OpenPauseWnd);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void On_the_empty_stage_the_key_does_nothing()
    {
        _host.Press(Key.Escape);

        Assert.Empty(UiHost.Root._Data);
        Assert.Empty(_log.Received);
    }

    [Fact]
    public void The_top_window_closes_when_it_has_a_close_button_and_a_second_press_while_it_goes_does_nothing()
    {
        var below = Open(new TestWindow("Full"));
        var top = Open(new TestWindow("Full"));

        _host.Press(Key.Escape);
        // Comes while the top window is still closing. It must neither close that window twice nor
        // fall through to the one below.
        _host.Press(Key.Escape);
        _host.RunFor(1);

        Assert.False(top._Exist);
        Assert.Equal(1, top.Closes);
        Assert.True(below._Exist);
        Assert.Empty(_log.Received);
    }

    [Fact]
    public void The_top_window_is_the_one_drawn_above_not_the_last_made()
    {
        var first = Open(new TestWindow("Full"));
        var second = Open(new TestWindow("Full"));
        // Opening it again raises the older window above the newer one.
        first.Open();

        _host.Press(Key.Escape);
        _host.RunFor(1);

        Assert.False(first._Exist);
        Assert.True(second._Exist);
    }

    [Fact]
    public void A_window_without_a_close_button_lets_the_key_pause_the_running_game()
    {
        var game = new RunningGame();
        game.InitMgr();
        // Set to running first, so that STOP below is a change the key made.
        game._Status = GameCoreStatus.PLAYER;
        var screen = Open(new TestWindow("Bare"));

        _host.Press(Key.Escape);

        Assert.True(screen._Exist);
        Assert.Equal(GameCoreStatus.STOP, game._Status);
        Assert.Equal([MsgID.Pause, MsgID.OpenPauseWnd], _log.Ids);
        // Entry 1 is OpenPauseWnd, which carries the tag of the paused game.
        Assert.Equal(RunningGame.Tag, _log.Received[1].Value);
    }

    [Fact]
    public void A_window_that_gives_back_a_meaning_of_its_own_keeps_the_key()
    {
        var asked = 0;
        // Counts the call and returns true, which tells the caller the key has been used.
        var menu = Open(new TestWindow("Bare") { Back = () => ++asked > 0 });

        _host.Press(Key.Escape);

        Assert.Equal(1, asked);
        Assert.True(menu._Exist);
        Assert.Empty(_log.Received);
    }

    private TestWindow Open(TestWindow window)
    {
        window.Open();
        // Gives the window time to finish opening before a key is pressed.
        _host.RunFor(0.5);
        return window;
    }

    private sealed class RunningGame : GameCoreBase
    {
        public const int Tag = 1;

        public override int _Tag => Tag;
    }
}

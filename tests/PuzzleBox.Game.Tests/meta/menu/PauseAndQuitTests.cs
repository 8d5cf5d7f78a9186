/*
 * Checks the pause window and the quit card, by button and by the Escape key. The constructor
 * waits for the fresh install's menu to close, so each test starts without it. Windows are opened
 * by message and given half a second before they are tapped, and results are read from the open
 * windows, the message log, the audio and the saved preferences.
 */
using PuzzleBox.Engine.Input;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.menu;

public sealed class PauseAndQuitTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public PauseAndQuitTests() => _host.RunFor(0.5);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The 0 asks for the general pause window; the block puzzle sends its own tag and gets
    /// another.
    /// </summary>
    private void OpenPause()
    {
        Msg.Send(MsgID.OpenPauseWnd, 0);
        _host.RunFor(0.5);
    }

    private void OpenMenu()
    {
        // Without this mark the menu would count as the first one and close itself.
        PlayerPrefsMgr.SetInt(MenuWnd.FirstShowKey, 1);
        Msg.Send(MsgID.OpenMenuWnd);
        _host.RunFor(0.5);
    }

    [Theory]
    [InlineData("_Continue", false)]
    [InlineData("_Menu", true)]
    public void Pause_continue_resumes_the_game_and_menu_goes_home(string button, bool home)
    {
        var log = new MessageLog(() => _host.Time, MsgID.Play, MsgID.OpenMenuWnd);
        // Marks the game as running, so the test can tell that Continue leaves it so and Menu ends
        // it.
        Dice.GlobalData._Start = true;
        OpenPause();

        _host.TapNode(button);
        _host.RunFor(0.5);

        Assert.False(UiHost.HasWindow("PauseWnd"));
        Assert.Equal(home ? [MsgID.OpenMenuWnd] : [MsgID.Play], log.Ids);
        Assert.Equal(!home, Dice.GlobalData._Start);
        Assert.Equal(home, UiHost.HasWindow("MuneWnd"));
    }

    [Fact]
    public void The_pause_switches_show_and_change_music_and_sound()
    {
        // Sound is turned off first, so the two switches start in different states and a mix-up
        // would show.
        Msg.Send(MsgID.SwitchSoundStatus, 0);
        OpenPause();
        Assert.True(_host.Node<Button>("_Music").Selected);
        Assert.False(_host.Node<Button>("_Sound").Selected);

        _host.TapNode("_Music");

        Assert.Equal(0, Msg.Send(MsgID.GetBgSoundStatus)!._I);
        // The volume is checked besides the status, so the switch must really silence the music.
        Assert.Equal(0f, _host.Audio.MusicVolume);
    }

    [Fact]
    public void The_block_puzzle_tag_opens_the_block_puzzles_own_pause_window()
    {
        Msg.Send(MsgID.OpenPauseWnd, PauseMgr.BlocksTag);
        _host.RunFor(0.5);

        Assert.False(UiHost.HasWindow("PauseWnd"));
        Assert.True(UiHost.HasWindow("1010PauseWnd"));
    }

    [Fact]
    public void Back_on_the_menu_asks_to_quit_back_again_stays_and_yes_quits_with_everything_saved()
    {
        OpenMenu();
        _host.Press(Key.Escape);
        _host.RunFor(0.5);
        Assert.True(UiHost.HasWindow("ExitWnd"));

        // The second Escape must reach the quit card alone and leave the menu beneath it open.
        _host.Press(Key.Escape);
        _host.RunFor(0.5);
        Assert.False(UiHost.HasWindow("ExitWnd"));
        Assert.True(UiHost.HasWindow("MuneWnd"));

        // Changes the coins just before quitting, so the saved amount must include a last-moment
        // change.
        Msg.InComeCoins(7);
        Msg.Send(MsgID.OpenExitWnd);
        _host.RunFor(0.5);
        _host.TapNode("OKBtn");

        Assert.True(_host.Platform.Loop.QuitRequested);
        // The button only requests the quit; the host carries it out here, and the preferences are
        // checked after that.
        _host.Quit();
        Assert.False(_host.Prefs.IsDirty);
        Assert.Equal(Msg.GetCoins(), _host.Prefs.GetInt(ShopMgr.CoinKey, 0));
    }

    [Fact]
    public void A_tap_beside_the_quit_card_closes_it()
    {
        Msg.Send(MsgID.OpenExitWnd);
        _host.RunFor(0.5);

        // A point near the screen's edge, outside the card.
        _host.Tap(20, 1250);
        _host.RunFor(0.5);

        Assert.False(UiHost.HasWindow("ExitWnd"));
        Assert.False(_host.Platform.Loop.QuitRequested);
    }

    [Fact]
    public void Back_on_the_pause_window_continues()
    {
        OpenPause();

        // Escape stands for Continue here: it closes the window without any button being tapped.
        _host.Press(Key.Escape);
        _host.RunFor(0.5);

        Assert.False(UiHost.HasWindow("PauseWnd"));
    }
}

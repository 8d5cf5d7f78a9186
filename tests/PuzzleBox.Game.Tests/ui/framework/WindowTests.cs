/*
 * Drives TestWindow through opening, hiding, closing and reopening in a headless game, and checks
 * which component, children and texts each step leaves behind. Open builds a component or shows
 * the one already there. Hide keeps that component, while Close ends by disposing it and taking
 * the window out of the root's _Data. Transitions, fades and pulses advance only as _host runs
 * frames, so the tests assert, run some engine time and assert again. The windows read shared
 * state (preferences, language, coins, CommonUtils.Random), which is why values such as the
 * background number are set before the window opens.
 */
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.framework;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one boots its own game here
    /// and Dispose ends it.
    /// </summary>
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    private TestWindow OpenFull()
    {
        var wnd = new TestWindow("Full");
        wnd.Open();
        return wnd;
    }

    [Fact]
    public void Opening_builds_the_component_on_top_with_its_standard_children_and_texts()
    {
        // Two windows are needed to tell the order on screen from the order in the root's list,
        // which part ways at the end of this test.
        var first = OpenFull();
        var wnd = OpenFull();

        Assert.True(wnd._Exist);
        Assert.Contains(wnd, UiHost.Root._Data);
        Assert.Same(wnd._Wnd, UiHost.Root._UIRoot.Children[^1]);
        Assert.NotNull(wnd._BtmPanel);
        Assert.NotNull(wnd._CloseBtn);
        Assert.Equal(LgeText.MText("设置！"), wnd._TitleLab!.Text);
        Assert.Equal(Msg.GetCoins().ToString(System.Globalization.CultureInfo.InvariantCulture), wnd._CoinBtn!.Title);
        Assert.Equal(wnd._CoinIcon!.GlobalCenter, wnd._CoinBtnPos);
        Assert.Equal(AppParam.offxy, wnd._Wnd!.Position);
        Assert.Equal((1, 1), (wnd.Opens, wnd.Shows));

        // Opening the lower window again raises its component to the last child, yet GetLast still
        // returns the second window: display order changes, list order does not.
        first.Open();
        Assert.Same(first._Wnd, UiHost.Root._UIRoot.Children[^1]);
        Assert.Same(wnd, UiHost.Root.GetLast());
        _host.AssertNoProblems();
    }

    [Fact]
    public void Closing_animates_out_behind_a_touch_blocker_then_disposes_and_reopening_rebuilds()
    {
        var wnd = OpenFull();
        var built = wnd._Wnd!;
        _host.RunFor(0.5);

        // Close only starts the way out: the blocker goes up while the window still exists and
        // stays listed. Disposal comes during the frames run afterwards.
        wnd.Close();
        Assert.NotNull(wnd._Occlude);
        Assert.True(wnd._Exist);
        Assert.Contains(wnd, UiHost.Root._Data);
        _host.RunFor(0.5);

        Assert.False(wnd._Exist);
        Assert.True(built.IsDisposed);
        Assert.DoesNotContain(wnd, UiHost.Root._Data);
        Assert.Equal(-1, wnd._BackgroudID);

        wnd.Open();
        Assert.NotSame(built, wnd._Wnd);
        Assert.True(wnd._Transition!._OpenTrans[wnd._Transition._RandomNum]!.IsPlaying);
        // A rebuild after closing counts as a second opening, whereas showing a hidden window
        // again leaves Opens at 1.
        Assert.Equal(2, wnd.Opens);
        _host.AssertNoProblems();
    }

    [Fact]
    public void Hiding_keeps_the_component_and_its_state_and_opening_shows_it_again()
    {
        var wnd = OpenFull();
        var built = wnd._Wnd!;
        // The changed title is a marker: a rebuilt component would show the coin count again, so
        // "kept" proves that the same one came back.
        wnd._CoinBtn!.Title = "kept";

        wnd.Hide();
        _host.RunFor(0.5);
        Assert.False(built.Visible);
        Assert.Null(wnd._Occlude);
        Assert.Contains(wnd, UiHost.Root._Data);

        wnd.Open();
        Assert.Same(built, wnd._Wnd);
        Assert.True(built.Visible);
        Assert.Equal("kept", wnd._CoinBtn.Title);
        Assert.Equal((1, 2, 1, 0), (wnd.Opens, wnd.Shows, wnd.Hides, wnd.Closes));
    }

    [Fact]
    public void Opening_again_while_animating_out_keeps_the_window()
    {
        var wnd = OpenFull();
        _host.RunFor(0.5);
        wnd.Close();
        // After 0.1 s the closing animation is still under way. The full second after reopening
        // outlasts it, so a close left pending would show up as a disposed window or a count in
        // Closes.
        _host.RunFor(0.1);

        wnd.Open();
        _host.RunFor(1);

        Assert.True(wnd._Exist);
        Assert.Null(wnd._Occlude);
        Assert.Equal(0, wnd.Closes);
    }

    [Fact]
    public void Either_opening_transition_is_drawn_and_the_closing_one_has_the_same_index()
    {
        // The fixed seed repeats the same draws in every run, so the range check at the end cannot
        // fail by chance.
        CommonUtils.Random = new Random(7);
        var wnd = OpenFull();
        var drawn = new int[2];
        for (var i = 0; i < 200; i++)
        {
            wnd.Open();
            var index = wnd._Transition!._RandomNum;
            drawn[index]++;
            Assert.True(wnd._Transition._OpenTrans[index]!.IsPlaying);
            wnd.Hide();
            Assert.Same(wnd._Transition._CloseTrans[index], wnd._Transition.Closing);
            // Gives the hiding time to end before the next pass opens the window again.
            _host.RunFor(0.4);
        }

        // An even draw gives about 100 of 200 with a standard deviation near 7, so 70 to 130
        // allows about four deviations either way.
        Assert.InRange(drawn[0], 70, 130);
        Assert.Equal(200, drawn[0] + drawn[1]);
    }

    [Fact]
    public void With_only_the_second_opening_transition_nothing_plays_and_it_closes_at_once()
    {
        var wnd = new TestWindow("LeftOnly");
        wnd.Open();

        // The index is 0 although this design has only left_in, so no transition is found to play.
        // With no closing animation to wait for, Close then finishes without a single frame.
        Assert.Equal(0, wnd._Transition!._RandomNum);
        Assert.False(wnd._Wnd!.GetTransition("left_in")!.IsPlaying);

        wnd.Close();
        Assert.False(wnd._Exist);
        _host.AssertNoProblems();
    }

    [Fact]
    public void A_design_without_the_standard_children_goes_without_them()
    {
        var wnd = new TestWindow("Bare");
        wnd.Open();
        // Both calls work on children that this design lacks, and must pass without logging a
        // problem.
        wnd.RefashCoin(10);
        wnd.SetTheme(false);
        _host.RunFor(0.2);

        Assert.Null(wnd._BtmPanel);
        Assert.Null(wnd._CoinBtn);
        Assert.Null(wnd._TitleLab);
        wnd.Close();
        Assert.False(wnd._Exist);
        // Closing or hiding a window that is already closed must have no effect and log nothing.
        wnd.Close();
        wnd.Hide();
        _host.AssertNoProblems();
    }

    [Fact]
    public void Two_taps_on_the_close_button_within_0_2_s_close_the_window_once()
    {
        var wnd = OpenFull();
        _host.RunFor(0.5);

        _host.TapNode("Full/_CloseBtn");
        Assert.NotNull(wnd._Occlude);
        var blocker = wnd._Occlude!;
        // Tap takes two frames, about 0.033 s, so this second tap falls well inside the 0.2 s. It
        // aims at a point rather than a node, so it reaches whatever now lies on top there.
        _host.Tap(wnd._CloseBtn!.GlobalCenter);
        _host.RunFor(1);

        Assert.Equal(1, wnd.Closes);
        Assert.False(wnd._Exist);
        Assert.True(blocker.IsDisposed);
    }

    [Fact]
    public void A_coin_change_updates_the_coin_button_of_every_open_window_and_pulses_its_icon()
    {
        var windows = new[] { OpenFull(), OpenFull(), OpenFull() };

        Assert.Equal(1, Msg.Send(MsgID.RefashCoin, 1250)!._I);
        // One short frame catches the pulse while the icon is enlarged; 0.3 s later its scale is
        // back at 1 to three decimals.
        _host.Step(0.05);

        Assert.All(windows, w => Assert.Equal("1250", w._CoinBtn!.Title));
        Assert.All(windows, w => Assert.True(w._CoinIcon!.ScaleX > 1.2f));
        _host.RunFor(0.3);
        Assert.All(windows, w => Assert.Equal(1f, w._CoinIcon!.ScaleX, 3));
    }

    [Fact]
    public void A_language_change_re_texts_every_open_window()
    {
        var windows = new[] { OpenFull(), OpenFull() };

        Game.config.LgeMgr.SetLanguage("ChineseSimplified");

        // The count is 2 after a single SetLanguage call, so it is not simply the number of
        // switches made.
        Assert.All(windows, w => Assert.Equal(2, w.LanguageChanges));
    }

    [Fact]
    public void The_background_follows_the_theme_at_once_on_opening_and_fades_over_while_shown()
    {
        PlayerPrefsMgr.SetInt(UIBase.BackgroundKey, 2);
        var wnd = OpenFull();
        var theme = wnd._BtmPanel!.GetChild<LoaderNode>("_Theme")!;
        var gradient = wnd._BtmPanel.GetChild<LoaderNode>("_Gradient")!;
        Assert.Equal("ui://YX_ground2/YX_ground2", theme.Url);
        Assert.Equal(2, wnd._BackgroudID);
        Assert.False(gradient.Visible);

        PlayerPrefsMgr.SetInt(UIBase.BackgroundKey, 3);
        // SetTheme gets no number and reads the stored 3. During the fade _Gradient carries the
        // new image over the old one in _Theme; at the end _Theme takes the new address and
        // _Gradient is hidden.
        wnd.SetTheme(false);
        Assert.True(gradient.Visible);
        Assert.Equal("ui://YX_ground3/YX_ground3", gradient.Url);
        Assert.Equal("ui://YX_ground2/YX_ground2", theme.Url);

        _host.RunFor(0.6);
        Assert.Equal("ui://YX_ground3/YX_ground3", theme.Url);
        Assert.False(gradient.Visible);
        Assert.Equal("YX_ground3", UIBase._BackgroudPackage);
    }
}

/*
 * Checks the text tip and the loading screen, both driven by messages as the game itself drives
 * them. Each test sends a message through Msg, then looks up the manager that handles it and reads
 * the node or window it made.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.framework;

public sealed class TipAndLoadingTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    private static TextMgr Tips => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<TextMgr>().Single();

    private static LoadingMgr Loading => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<LoadingMgr>().Single();

    [Fact]
    public void A_tip_shows_its_text_near_the_bottom_and_plays_its_transition()
    {
        Msg.Send(MsgID.TextTip, "没有网络");

        var tip = Tips.Tex!;
        // The design's root may be the text holder itself; otherwise the text sits in its "title"
        // child.
        var label = tip as ITextHolder ?? (ITextHolder)tip.GetChild("title")!;
        Assert.Equal("没有网络", label.Text);
        Assert.Equal(new System.Numerics.Vector2(360, 1280 - 300), tip.Position);
        Assert.True(Tips.Transition!.IsPlaying);

        Msg.Send(MsgID.TextTip, "还差{0}个", "3");
        // Read through the label found earlier, so the second tip reuses the first one's node.
        Assert.Equal("还差3个", label.Text);
        _host.AssertNoProblems();
    }

    [Fact]
    public void The_loading_screen_fills_its_bar_in_a_second_and_closes_itself()
    {
        Msg.Send(MsgID.OpenLoading);
        var wnd = Loading._Wnd!;
        Assert.True(UiHost.HasWindow("LoadingWnd"));
        Assert.Equal(0, wnd._CanShowAdsBanner);

        _host.RunFor(0.5);
        // Half of the one-second fill gives about 50, with 10 either way for frame timing.
        Assert.InRange(wnd._Bar!.Value, 40, 60);
        _host.RunFor(0.6);

        Assert.False(UiHost.HasWindow("LoadingWnd"));
        _host.AssertNoProblems();
    }

    [Fact]
    public void A_screen_switch_closes_the_loading_screen()
    {
        Msg.Send(MsgID.OpenLoading);

        Msg.Send(MsgID.ScreenSwitch);
        // Shorter than the one-second fill, so the screen cannot have closed by finishing.
        _host.RunFor(0.5);

        Assert.False(UiHost.HasWindow("LoadingWnd"));
    }
}

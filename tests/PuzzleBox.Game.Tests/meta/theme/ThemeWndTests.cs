/*
 * Drives the theme window in a booted game: it is opened by message, its items are tapped, and the
 * tests check what is unlocked, chosen, paid and shown. The choice lives in ThemeData and the
 * stored preferences, which some tests set before the window opens. A MessageLog records task and
 * shop messages and a nested messager counts theme updates, so the tests also cover what the rest
 * of the game is told.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.theme;

/// <summary>On the repository's theme table: backgrounds 1 free, 2 for 200 coins, 3 for a video, 4 for 500 coins.</summary>
public sealed class ThemeWndTests : IDisposable
{
    private const int Bg = ThemeData.BackgroundPage;

    private readonly GameHost _host = UiHost.BootPastSplash();
    /// <summary>
    /// Created in the constructor because its clock reads _host, which a field initialiser may not
    /// refer to.
    /// </summary>
    private readonly MessageLog _log;
    /// <summary>
    /// Field initialisers run in the order written, so this messager is created after the game has
    /// booted.
    /// </summary>
    private readonly ThemeChanges _changes = new();

    public ThemeWndTests() => _log = new MessageLog(() => _host.Time, MsgID.CompleteTask, MsgID.OpenShop);

    public void Dispose() => _host.Dispose();

    private Themewnd OpenThemes()
    {
        Msg.Send(MsgID.OpenTheme);
        _host.RunFor(0.5);
        return MainScript.iinst!._Root._MgrCtrl!._Data.OfType<ThemeMgr>().Single()._ThemeWnd!;
    }

    /// <summary>
    /// Theme IDs start at 1 and list items at 0, so theme 4 is item 3.
    /// </summary>
    private Node Item(Themewnd wnd, int id) => ((ListView)wnd._Wnd!.GetChild("_List")!).GetItem(id - 1)!;

    private void TapItem(Themewnd wnd, int id)
    {
        _host.Tap(Item(wnd, id).GlobalCenter);
        _host.RunFor(0.5);
    }

    [Fact]
    public void A_free_theme_shows_no_price_and_is_chosen_and_applied_on_the_first_tap()
    {
        // Theme 4 is made the current one first, so that tapping theme 1 is a real change.
        ThemeData.Unlock(4, Bg);
        ThemeData.Choose(4, Bg);
        var wnd = OpenThemes();
        Assert.False(((Container)Item(wnd, 1)).GetChild("_Cost")!.Visible);

        TapItem(wnd, 1);

        Assert.Equal(1, ThemeData.BackgroudID);
        Assert.False(UiHost.HasWindow("BuyTheme"));
        Assert.Equal(1, _changes.Count);
        Assert.Equal("ui://YX_ground1/YX_ground1", wnd._BtmPanel!.GetChild<LoaderNode>("_Theme")!.Url);
        _host.AssertNoProblems();
    }

    /// <summary>
    /// 0 and 5 lie just outside the range 1 to 4; -3 covers negative values.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-3)]
    public void A_stored_choice_outside_the_four_themes_shows_the_first(int stored)
    {
        PlayerPrefsMgr.SetInt(UIBase.BackgroundKey, stored, true);
        PlayerPrefsMgr.SetInt(ThemeData.DiceSetKey, stored, true);

        var wnd = OpenThemes();

        Assert.Equal("ui://YX_ground1/YX_ground1", wnd._BtmPanel!.GetChild<LoaderNode>("_Theme")!.Url);
        Assert.Equal((1, 1), (ThemeData.Chosen(Bg), ThemeData.Chosen(ThemeData.DicePage)));
        Assert.Equal(1, ((Container)Item(wnd, 1)).GetController("select")!.SelectedIndex);
        _host.AssertNoProblems();
    }

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void Buying_a_500_coin_theme_needs_all_500(int coins, bool bought)
    {
        // Adding the difference brings the balance to exactly the wanted number, whatever it was
        // before.
        Msg.InComeCoins(coins - Msg.GetCoins());
        var wnd = OpenThemes();
        TapItem(wnd, 4);
        Assert.True(UiHost.HasWindow("BuyTheme"));
        // Drops what was logged up to here, so the checks below see only what the purchase sends.
        _log.Received.Clear();
        _log.Tasks.Clear();

        _host.TapNode("_Buy");
        // Paid and owned in the same moment: quitting while the window closes loses neither.
        Assert.Equal(bought, ThemeData.IsUnlocked(4, Bg));
        _host.RunFor(1);

        Assert.Equal(bought, ThemeData.IsUnlocked(4, Bg));
        Assert.Equal(bought ? 4 : 1, ThemeData.BackgroudID);
        // 500 - 500 leaves 0 after the purchase; a refused one leaves the 499 untouched, sends
        // OpenShop once and keeps the buying window open.
        Assert.Equal(bought ? 0 : 499, Msg.GetCoins());
        Assert.Equal(bought ? 0 : 1, _log.Count(MsgID.OpenShop));
        Assert.Equal(!bought, UiHost.HasWindow("BuyTheme"));
        // The order matters: the coins spent are reported before the unlock.
        Assert.Equal(bought ? [(TaskType.LJ_UseCoin, 500), (TaskType.UnLock, 1)] : [], _log.Tasks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_unlock_counts_only_when_the_video_was_watched(bool watched)
    {
        _ = new FakeVideos(watched: watched);
        var wnd = OpenThemes();
        TapItem(wnd, 3);
        _log.Tasks.Clear();

        _host.TapNode("_LookAdsBtn");
        _host.RunFor(1);

        Assert.Equal(watched, ThemeData.IsUnlocked(3, Bg));
        Assert.Equal(watched ? 3 : 1, ThemeData.BackgroudID);
        // UnLock is expected twice on this path, while the purchase with coins reports it once.
        Assert.Equal(watched ? [(TaskType.UnLock, 1), (TaskType.UnLock, 1)] : [], _log.Tasks);
        Assert.Equal(watched, !((Container)Item(wnd, 3)).GetChild("_Cost")!.Visible);
    }

    [Fact]
    public void The_dice_page_shows_faces_1_and_6_of_each_set_and_choosing_saves_the_set()
    {
        // Owned beforehand, so the tap chooses the set instead of offering it for sale.
        ThemeData.Unlock(2, ThemeData.DicePage);
        var wnd = OpenThemes();
        wnd._Select!.SelectedIndex = ThemeData.DicePage;
        _host.RunFor(0.3);
        var dice = ((Container)Item(wnd, 2)).GetChild<Container>("_Dice")!;
        // The address holds the set number first and the face last: set 2 gives 2sanzi1 and
        // 2sanzi6.
        Assert.Equal("ui://Dice/2sanzi1", dice.GetChild<LoaderNode>("_DiceA")!.Url);
        Assert.Equal("ui://Dice/2sanzi6", dice.GetChild<LoaderNode>("_DiceB")!.Url);

        TapItem(wnd, 2);

        Assert.Equal(2, ThemeData.ImageID);
        // The fallback is 1, so a 2 can only come from the saved value.
        Assert.Equal(2, PlayerPrefsMgr.GetInt(ThemeData.DiceSetKey, 1));
    }

    /// <summary>Counts the theme changes every manager hears.</summary>
    private sealed class ThemeChanges : MessagerBase
    {
        public int Count { get; private set; }

        public override IMsgRst? _UpdateTheme(IMsg msg)
        {
            // Counts the message and returns null, so it adds no answer of its own.
            Count++;
            return null;
        }
    }
}

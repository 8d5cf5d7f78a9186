using System.Numerics;
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.core;
using PuzzleBox.Game.Tests.meta;
using PuzzleBox.Game.Tests.ui;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.super;

/// <summary>Marked dice banking their markings when the flight lands, and the buttons that cash them in.</summary>
public sealed class SuperDiceTests : IDisposable
{
    private static readonly Vector2 From = new(360f, 640f);

    private readonly Testing.GameHost _host = UiHost.BootPastSplash();

    // The start targets are done, so no target window covers the game.
    public SuperDiceTests() => DiceHost.OpenEmpty(_host);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up on each use, so it is always the button of the game now open; Single fails if
    /// there is none or more than one.
    /// </summary>
    private DiceSuperBtn Super => SceneWnd()._Super!;

    private static DiceMain SceneWnd() => UiHost.Root._Data.OfType<DiceMain>().Single();

    public static TheoryData<SUPER_DICE, string, string> Markings => new()
    {
        // marking, counter that grows, button page that shows it (func/bomb/star)
        { SUPER_DICE.CHEST, "_Chests", "func=1" },
        { SUPER_DICE.LUCKY, "_Luckys", "func=2" },
        { SUPER_DICE.STAR, "_Stars", "star=1" },
        { SUPER_DICE.REVIVE, "_Boom", "bomb=1" },
    };

    [Theory]
    [MemberData(nameof(Markings))]
    public void A_marking_is_banked_only_when_its_flight_lands(SUPER_DICE marking, string counter, string page)
    {
        var totalStars = GlobalData._TotalStars;

        Msg.Send(MsgID.DiceRefreshSuper, (int)marking, 102, From);
        _host.RunFor(0.1);

        // After 0.1 seconds the marking is still in the air, so its counter must not have moved
        // yet.
        Assert.Equal(0, Count(counter));
        // The function button turns at once; the star and bomb pages wait for the landing.
        Assert.Equal(page.StartsWith("func", StringComparison.Ordinal) ? page : Empty(page), Page(page));

        _host.RunFor(1);

        Assert.Equal(1, Count(counter));
        Assert.Equal(page, Page(page));
        // Stars count twice, in the game's own counter and in the running total toward the chest;
        // the other markings leave the total alone.
        Assert.Equal(totalStars + (marking == SUPER_DICE.STAR ? 1 : 0), GlobalData._TotalStars);
    }

    [Theory]
    [InlineData(SUPER_DICE.CHEST, "_Chests")]
    [InlineData(SUPER_DICE.LUCKY, "_Luckys")]
    [InlineData(SUPER_DICE.STAR, "_Stars")]
    [InlineData(SUPER_DICE.REVIVE, "_SpRevive")]
    public void A_marking_still_in_the_air_when_the_app_quits_is_banked_and_written(SUPER_DICE marking, string key)
    {
        Msg.Send(MsgID.DiceRefreshSuper, (int)marking, 102, From);
        _host.RunFor(0.1);

        _host.Quit();

        // Read from the store and not from GlobalData, to show that quitting also wrote the
        // counter. The one called _Boom in memory is kept under _SpRevive.
        Assert.Equal(1, _host.Prefs.GetInt(key, 0));
        _host.AssertNoProblems();
    }

    [Theory]
    [InlineData(SUPER_DICE.NONE)]
    [InlineData(SUPER_DICE.DAILY)]
    public void A_plain_or_daily_die_banks_nothing(SUPER_DICE marking)
    {
        Msg.Send(MsgID.DiceRefreshSuper, (int)marking, 102, From);
        // Longer than the 1.1 seconds after which the markings above have landed, so a late
        // banking would be seen too.
        _host.RunFor(1.2);

        Assert.Equal([0, 0, 0, 0], new[] { GlobalData._Chests, GlobalData._Luckys, GlobalData._Stars, GlobalData._Boom });
        Assert.Equal(SUPER_DICE.NONE, Super._CurSuperID);
    }

    [Fact]
    public void The_lucky_spin_is_offered_before_the_chest_and_the_chest_after_it()
    {
        var videos = new FakeVideos();
        // Taken over before the first tap, so that the real reward windows do not open and cover
        // the button for the second.
        var paid = TakeOver(MsgID.OpenRotateWnd, MsgID.OpenGiftWnd);
        GlobalData._Chests = 1;
        GlobalData._Luckys = 1;
        // Setting the counters does not turn the button by itself; Reset brings its page in line
        // with them.
        Super.Reset();
        Assert.Equal("func=2", Page("func"));

        _host.TapNode("_Func");
        _host.RunFor(0.2);
        Assert.Equal("func=1", Page("func"));
        _host.TapNode("_Func");
        _host.RunFor(0.2);

        // The wheel is asked for one spin; the gift window pays the chest's coins.
        Assert.Equal([(MsgID.OpenRotateWnd, "1,1"), (MsgID.OpenGiftWnd, "5,100")], paid.Received.Select(r => (r.Id, r.Payload)));
        Assert.Equal((0, 0, "func=0"), (GlobalData._Luckys, GlobalData._Chests, Page("func")));
        // Each of the two rewards costs its own video.
        Assert.Equal(2, videos.Shown);
    }

    /// <summary>
    /// The two cases differ in where the video fails: none is ready, so none is shown, or one is
    /// shown but not watched to its reward. The banked spin is kept in both.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_a_rewarded_video_the_function_button_pays_nothing(bool ready, bool watched)
    {
        var videos = new FakeVideos(ready, watched);
        var paid = TakeOver(MsgID.OpenRotateWnd, MsgID.OpenGiftWnd);
        GlobalData._Luckys = 1;
        Super.Reset();

        _host.TapNode("_Func");
        _host.RunFor(0.2);

        Assert.Empty(paid.Ids);
        Assert.Equal(1, GlobalData._Luckys);
        Assert.Equal(ready ? 1 : 0, videos.Shown);
    }

    [Fact]
    public void With_nothing_banked_the_function_button_pays_the_free_coins_when_they_land()
    {
        _ = new FakeVideos();
        var coins = Msg.GetCoins();

        _host.TapNode("_Func");
        _host.RunFor(0.1);
        // Checked while the coins still fly, since they are credited on landing and not on the
        // tap.
        Assert.Equal(coins, Msg.GetCoins());
        _host.RunFor(4);

        Assert.Equal(coins + global::PuzzleBox.Game.meta.ShopMgr.FreeCoinsAfter(0), Msg.GetCoins());
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void The_bomb_uses_its_charge_on_any_answer_and_blows_up_the_five_lowest_dice_only_when_rewarded(bool watched, int gone)
    {
        _ = new FakeVideos(watched: watched);
        Fill(12);
        GlobalData._Boom = 1;
        Super.Reset();

        _host.TapNode("_Xin");
        _host.RunFor(3);

        // The charge is gone even when the video gave no reward, unlike the banked spin of the
        // function button.
        Assert.Equal(0, GlobalData._Boom);
        // Fill gives values 1 to 12. A rewarded bomb takes 1 to 5 and leaves seven dice; otherwise
        // all twelve stay.
        Assert.Equal(12 - gone, DiceDataMgr._Datas.Count);
        Assert.Equal("bomb=0", Page("bomb"));
        if (watched)
            Assert.All(DiceDataMgr._Datas.Values, d => Assert.True(d._ID > 5));
    }

    [Fact]
    public void The_bomb_buttons_picture_flashes()
    {
        Assert.Equal("VantiroStudio/ButtonFlash", Super._BoomBtn!.GetChild("image")!.Material?.Shader);
    }

    [Fact]
    public void A_star_die_blown_up_by_a_rocket_still_banks_its_star()
    {
        Fill(12);
        // A single rocket goes for the lowest value, so the star is put on that die to be sure it
        // is the one hit. Its cell and value stay the same.
        var star = DiceDataMgr._Datas.Values.MinBy(d => d._ID)!;
        star.SetValue(star._Key, star._ID, (int)SUPER_DICE.STAR);

        GameCenter.BoomDice(1, From);
        _host.RunFor(3);

        Assert.Equal(1, GlobalData._Stars);
        Assert.Equal("star=1", Page("star"));
    }

    [Fact]
    public void Quitting_while_a_rocket_flies_blows_up_its_die_in_the_save_and_banks_its_marking()
    {
        Fill(12);
        var star = DiceDataMgr._Datas.Values.MinBy(d => d._ID)!;
        star.SetValue(star._Key, star._ID, (int)SUPER_DICE.STAR);
        // Saved with all twelve dice before the launch, so the 11 read below can only come from a
        // save made afterwards.
        DiceHistory.Save();

        GameCenter.BoomDice(1, From);
        // Short enough that the rocket has not reached its die when the app quits.
        _host.RunFor(0.05);
        _host.Quit();

        using var saved = System.Text.Json.JsonDocument.Parse(_host.Prefs.GetString(DiceHistory.Key, string.Empty));
        Assert.Equal(11, saved.RootElement.GetProperty("keys").GetArrayLength());
        Assert.Equal(1, _host.Prefs.GetInt("_Stars", 0));
        _host.AssertNoProblems();
    }

    /// <summary><paramref name="count"/> dice of values 1..count on the first cells.</summary>
    private void Fill(int count)
    {
        // All values differ, so neighbouring dice cannot form a group and merge.
        foreach (var (key, i) in DiceDataMgr.Keys.Take(count).Select((k, i) => (k, i)))
            DiceDataMgr.Insert(key, i + 1, 0, last: false);
        _host.RunFor(0.2);
    }

    /// <summary>Answers the messages in place of whoever else does, running each request's callback.</summary>
    private static RecordingMessager TakeOver(params MsgID[] ids)
    {
        // The list is copied first, so that unbinding cannot disturb the loop. The recorder is
        // created only after it, or its own bindings would be removed as well.
        foreach (var other in MessageCenter._Inst!._Msgr.ToArray())
        {
            foreach (var id in ids)
                other.Unbind((ushort)id);
        }

        // The callback runs within the message itself, so whatever waits for the reward to finish
        // goes on at once. A message of another type is only recorded.
        return new RecordingMessager(ids) { OnReceive = m => (m as MsgInt2Cb)?._Cb?.Invoke() };
    }

    /// <summary>
    /// Any name other than the first three reads the bomb's counter, so a misspelt one would not
    /// fail here.
    /// </summary>
    private static int Count(string counter) => counter switch
    {
        "_Chests" => GlobalData._Chests,
        "_Luckys" => GlobalData._Luckys,
        "_Stars" => GlobalData._Stars,
        _ => GlobalData._Boom,
    };

    private string Page(string which)
    {
        // Takes a bare name or a full page text: both "func" and "func=2" select the function
        // button, and the answer carries the page it really shows.
        var name = which.Split('=')[0];
        var controller = name switch
        {
            "func" => Super._StatusCol,
            "bomb" => Super._BoomCol,
            _ => Super._StarCol,
        };
        return name + "=" + controller!.SelectedIndex;
    }

    /// <summary>
    /// Turns an expected page into the one shown with nothing banked, such as "star=1" into
    /// "star=0".
    /// </summary>
    private static string Empty(string page) => page.Split('=')[0] + "=0";
}

/*
 * Checks the game menu: how it closes itself on a fresh install, the choice between the two games,
 * the medals, the challenge button and the task dot. The constructor lets the first menu go, after
 * which OpenReturning opens one that stays, as for a returning player. Two small messagers at the
 * end feed the menu a chosen task count or player level through the message centre, so tests need
 * not play to reach them.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.menu;

public sealed class MenuWndTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    // The splash's menu of a fresh install closes itself; let it go before each scenario.
    public MenuWndTests() => _host.RunFor(0.5);

    public void Dispose() => _host.Dispose();

    private static MenuWnd Menu => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<MenuMgr>().Single()._MenuWnd!;

    /// <summary>
    /// The first-show mark must be set before the message, since the menu of a fresh install closes
    /// itself. The chosen index is set beforehand too, because it decides which card is marked when
    /// the menu opens.
    /// </summary>
    private MenuWnd OpenReturning(int chosen = 0)
    {
        PlayerPrefsMgr.SetInt(MenuWnd.FirstShowKey, 1);
        MenuMgr._MenuSelectIndex = chosen;
        Msg.Send(MsgID.OpenMenuWnd);
        _host.RunFor(0.5);
        return Menu;
    }

    [Fact]
    public void The_first_menu_of_a_fresh_install_closes_itself_and_the_dice_game_opens()
    {
        // The splash asked for the menu; on a fresh install it went at once.
        Assert.False(UiHost.HasWindow("MuneWnd"));
        Assert.Equal(1, PlayerPrefsMgr.GetInt(MenuWnd.FirstShowKey, 0));
        Assert.Equal(0, MenuMgr._MenuSelectIndex);

        var log = new MessageLog(() => _host.Time, MsgID.OpenDiceWnd, MsgID.DiceClose, MsgID.Start1010AddOne);
        OpenReturning();
        Assert.True(Menu._Exist);
        // Opening the menu for a returning player closes the dice game and starts neither game.
        Assert.Equal([MsgID.DiceClose], log.Ids);
        _host.AssertNoProblems();
    }

    /// <summary>
    /// Cards are numbered from 1 and the stored index from 0, so _Pice2 stores 1. Each case starts
    /// from the other choice, so the index has to change.
    /// </summary>
    [Theory]
    [InlineData(0, "_Pice2", MsgID.Start1010AddOne, 1)]
    [InlineData(1, "_Pice1", MsgID.OpenDiceWnd, 0)]
    public void Choosing_a_card_remembers_it_closes_the_menu_and_starts_that_game_which_then_wears_the_now_mark(
        int before, string card, MsgID starts, int chosen)
    {
        var menu = OpenReturning(before);
        // Made after the menu is open, so the log holds only what the tap causes.
        var log = new MessageLog(() => _host.Time, MsgID.OpenDiceWnd, MsgID.Start1010AddOne);

        _host.TapNode(card);
        _host.RunUntil(() => !menu._Exist, maxSeconds: 2);

        Assert.Equal([starts], log.Ids);
        Assert.Equal(chosen, MenuMgr._MenuSelectIndex);
        OpenReturning(MenuMgr._MenuSelectIndex);
        Assert.True(GameHost.IsShown(_host.Node(card + "/_Now")));
        Assert.False(GameHost.IsShown(_host.Node((card == "_Pice1" ? "_Pice2" : "_Pice1") + "/_Now")));
    }

    [Fact]
    public void The_collection_name_and_the_quit_button_are_in_the_players_language()
    {
        // Set before either window opens, so both are built in this language.
        Game.config.LgeMgr.SetLanguage("Arabic");
        OpenReturning();
        Assert.Equal("مجموعة ألغاز", _host.TextAt("logo"));

        Msg.Send(MsgID.OpenExitWnd);
        _host.RunFor(0.5);
        Assert.Equal("موافق", _host.TextAt("OKBtn/title"));
    }

    /// <summary>
    /// A medal changes after each full ten: 10 is still level1, 11 is level2, and 25 falls in 21 to
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(1, "level1")]
    [InlineData(10, "level1")]
    [InlineData(11, "level2")]
    [InlineData(25, "level3")]
    public void Each_medal_covers_ten_levels(int level, string medal) => Assert.Equal(medal, MenuWnd.MedalItem(level));

    /// <summary>
    /// Level 5 is the last locked one: the tap is then ignored, and page 0 shows the locked look.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(6, 1, 1)]
    public void The_challenge_button_opens_the_calendar_only_above_level_5(int level, int page, int opened)
    {
        // Must answer before the menu opens, so that the button is set up with this level.
        var levels = new FixedLevel(level);
        var log = new MessageLog(() => _host.Time, MsgID.Challenge);
        OpenReturning();

        Assert.Equal(page, Menu._More!.GetController("type")!.SelectedIndex);
        _host.TapNode("_More");
        Assert.Equal(opened, log.Count(MsgID.Challenge));
        // Keeps the messager reachable until here, so it cannot be collected while the menu may
        // still ask for the level.
        GC.KeepAlive(levels);
    }

    [Fact]
    public void The_task_dot_changes_at_most_once_a_second_however_often_the_tasks_change()
    {
        var tasks = new TaskDots();
        OpenReturning();
        var dot = Menu._TaskRed!;
        var changes = new List<double>();
        var shown = dot.Visible;
        var end = _host.Time + 3.5;
        // A fixed seed gives the same run of task counts each time.
        var random = new Random(7);
        while (_host.Time < end)
        {
            tasks.Waiting = random.Next(2);
            // Advancing by one frame at a time gives the time of each change to within a frame.
            _host.Step(GameHost.FrameSeconds);
            if (dot.Visible == shown)
                continue;
            shown = dot.Visible;
            changes.Add(_host.Time);
        }

        // At one change a second at most, 3.5 seconds have room for four; at least two are needed
        // for a gap to measure.
        Assert.InRange(changes.Count, 2, 4);
        // Pairs each change with the next; 0.98 instead of 1 leaves room for times read at frame
        // ends.
        Assert.All(changes.Zip(changes.Skip(1)), p => Assert.True(p.Second - p.First >= 0.98, $"changes {p.First:F2} s and {p.Second:F2} s"));
    }

    /// <summary>Answers how many tasks wait to be collected.</summary>
    private sealed class TaskDots : MessagerBase
    {
        /// <summary>
        /// The handler reads Waiting at each request, so a new value counts from the next request
        /// on.
        /// </summary>
        public TaskDots() => Bind(MsgID.GetTaskRed, _ => MsgRstInt.Get(Waiting));

        public int Waiting { get; set; }
    }

    /// <summary>Answers the player's level.</summary>
    private sealed class FixedLevel : MessagerBase
    {
        public FixedLevel(int level)
        {
            // The other messagers give up GetLv first, so that only this one answers. ToArray
            // walks a copy, so the loop does not depend on the live list staying unchanged.
            foreach (var other in MessageCenter._Inst!._Msgr.ToArray())
                other.Unbind((ushort)MsgID.GetLv);
            Bind(MsgID.GetLv, _ => MsgRstInt.Get(level));
            MessageCenter._BindMessger(this);
        }

        /// <summary>
        /// Left empty because the constructor does the binding, once the level is known.
        /// </summary>
        public override void InitBind()
        {
        }
    }
}

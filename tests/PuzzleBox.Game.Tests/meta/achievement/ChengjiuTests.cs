/*
 * Boots the game headlessly and checks the achievement toast and the badge window. Tests begin
 * with Start, send CompleteTask messages as the game would, run simulated time, and then read
 * sound plays, the current tip or the badges. The preference store and the clock belong to the
 * test rather than to a host, so a second Start in one test continues from the saved progress on
 * whatever date the clock then shows. Mgr and Badge look into the running game, so they work only
 * after Start, and Badge also needs the window to have been opened.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using VantiroStudio;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.achievement;

/// <summary>The achievement toast and window in the booted game, on a test clock.</summary>
public sealed class ChengjiuTests : IDisposable
{
    /// <summary>
    /// Each play of this sound stands for one toast, which is how the tests count toasts.
    /// </summary>
    private const string Toast = ChengjiuTips.Sound;

    /// <summary>
    /// Outlives each host, so what one run saves is there for the next.
    /// </summary>
    private readonly MemoryPreferenceStore _store = new();
    private readonly FixedClock _clock = new(2026, 5, 4);
    private GameHost? _host;

    public void Dispose() => _host?.Dispose();

    /// <summary>
    /// Looked up again on each read, so after a restart it gives the new game's manager; Single
    /// throws unless exactly one is registered.
    /// </summary>
    private static ChengjiuMgr Mgr => MainScript.iinst!._Root._MgrCtrl!._Data.OfType<ChengjiuMgr>().Single();

    /// <summary>One run of the game on the same saved data and clock.</summary>
    private GameHost Start()
    {
        // The previous run ends first, because the tests reach the game through the static
        // MainScript.iinst.
        _host?.Dispose();
        // The clock is handed to the boot instead of being set afterwards, since the login day is
        // already judged while the game starts.
        _host = UiHost.BootPastSplash(new HeadlessOptions { Prefs = _store }, _ => TimeUtils.Clock = _clock);
        return _host;
    }

    /// <summary>
    /// The panel names its badges by position, so the achievement is first turned into its index
    /// among the window's groups, written culture-free.
    /// </summary>
    private static Button Badge(string achievement)
    {
        var wnd = Mgr._ChengjiuWnd!;
        var index = wnd._Groups.ToList().FindIndex(g => g._Data.achievement == achievement);
        return wnd._Wnd!.GetChild<Container>("Panel")!.GetChild<Button>(index.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
    }

    private static string Text(Container c, string child) => ((ITextHolder)c.GetChild(child)!).Text;

    [Fact]
    public void A_level_reached_toasts_once_and_later_reports_do_not_toast_it_again()
    {
        var host = Start();
        // The first target of this achievement is 5, so 4 must stay silent.
        Msg.Send(MsgID.CompleteTask, TaskType.UpLevel, 4, false);
        host.RunFor(4);
        Assert.Equal(0, host.Plays(Toast));

        Msg.Send(MsgID.CompleteTask, TaskType.UpLevel, 5, false);
        host.RunFor(1);
        Assert.Equal(1, host.Plays(Toast));
        var tip = Mgr._Tips._Tip!;
        Assert.True(tip.IsOnStage);
        var tips = tip.GetChild<Button>("tips")!;
        Assert.Equal("On the Rise", tips.Title);
        Assert.Equal("ui://Dice/步步高升", tips.Icon);
        Assert.Equal("Lv.1", Text(tips, "lv"));

        // 6 and 7 lie between the targets 5 and 10, so neither reaches a new level. The four
        // seconds also let the first toast leave the stage.
        Msg.Send(MsgID.CompleteTask, TaskType.UpLevel, 6, false);
        Msg.Send(MsgID.CompleteTask, TaskType.UpLevel, 7, false);
        host.RunFor(4);
        Assert.Equal(1, host.Plays(Toast));
        Assert.False(tip.IsOnStage);
        host.AssertNoProblems();
    }

    [Fact]
    public void Levels_reached_together_toast_in_turn_one_per_achievement_and_let_touches_through()
    {
        var host = Start();
        var shown = new List<string>();

        // Two levels of the best score at once, then a level of the bubbles while that toast shows.
        Msg.Send(MsgID.CompleteTask, TaskType.Els1010Score, 3500, false);
        host.RunFor(1);
        var tip = Mgr._Tips._Tip!;
        Assert.True(tip.IsOnStage);
        // Passes when nothing is hit at the toast's centre or when the hit node lies outside the
        // toast; a hit on the toast or one of its descendants fails.
        Assert.False(host.Stage!.HitTest(tip.GlobalCenter) is { } hit && IsIn(hit, tip));
        Msg.Send(MsgID.CompleteTask, TaskType.PINCH_BUBBLES, 100, true);
        // Single frames are stepped so that no change of the current row is missed; a row is noted
        // only when it differs from the last one noted, so a toast lasting many frames counts
        // once.
        for (var i = 0; i < 60 * 8; i++)
        {
            host.StepFrames(1);
            if (Mgr._Tips._Current is { } row && (shown.Count == 0 || shown[^1] != $"{row.achievement} {row.lv}"))
                shown.Add($"{row.achievement} {row.lv}");
        }

        // lv counts from 0, so 3500 points toast only the second score level, and the bubble toast
        // waits until that one is done.
        Assert.Equal(["高分王者 1", "捏泡泡达人 0"], shown);
        Assert.Equal(2, host.Plays(Toast));
        host.AssertNoProblems();
    }

    /// <summary>
    /// Walks up the parents; a node counts as being in itself.
    /// </summary>
    private static bool IsIn(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, ancestor))
                return true;
        }

        return false;
    }

    [Fact]
    public void Progress_and_toasted_levels_are_kept_across_restarts_and_a_login_day_can_reach_a_level()
    {
        var host = Start();
        Msg.Send(MsgID.CompleteTask, TaskType.UpLevel, 5, false);
        host.RunFor(4);
        Assert.Equal(1, host.Plays(Toast));

        // The next day: the level of the dice level is not toasted again; the second login day is two thirds of the first login level.
        _clock.Now = _clock.Now.AddDays(1);
        host = Start();
        Msg.Send(MsgID.CompleteTask, TaskType.UpLevel, 6, false);
        host.RunFor(4);
        // The count belongs to the new host, so 0 means that nothing was toasted in this run.
        Assert.Equal(0, host.Plays(Toast));
        Msg.Send(MsgID.OpenChengjiu);
        host.RunFor(1);
        var rise = Badge("步步高升");
        // Level 6 of the second target 10 gives 60%.
        Assert.Equal(("Lv.2", "60%"), (Text(rise, "_LvLab"), Text(rise, "_Fill")));
        // Two of three login days is 66.67%, cut down to 66 and not rounded up.
        Assert.Equal("66%", Text(Badge("坚持不懈"), "_Fill"));

        // The third day in a row reaches the first login level as the game starts.
        _clock.Now = _clock.Now.AddDays(1);
        host = Start();
        // No time is run after Start, so the toast must already have sounded during the boot.
        Assert.Equal(1, host.Plays(Toast));
        Assert.Equal("Never Give Up", Mgr._Tips._Tip!.GetChild<Button>("tips")!.Title);
        host.AssertNoProblems();
    }

    /// <summary>
    /// The fill is progress over the next target, and the mask is the part left: 3 of 5 gives 60%
    /// and 1 - 0.6 = 0.4, while 10 of 20 gives 50% and 0.5. Reaching a target moves the badge to
    /// the next level, so 5 reads as 5 of 10. After the last target, 100, the fill text is empty
    /// and the mask is 0.
    /// </summary>
    [Theory]
    [InlineData(3, "", "60%", 0.4f, ChengjiuWnd.FirstLevelPage)]
    [InlineData(5, "Lv.2", "50%", 0.5f, ChengjiuWnd.LevelPage)] // exactly the first target
    [InlineData(10, "Lv.3", "50%", 0.5f, ChengjiuWnd.LevelPage)]
    [InlineData(99, "Lv.7", "99%", 0.01f, ChengjiuWnd.LevelPage)]
    [InlineData(100, "Lv.Max", "", 0f, ChengjiuWnd.LevelPage)]
    public void A_badge_shows_the_level_worked_on_and_how_much_of_it_is_done(int level, string lvLab, string fill, float mask, int page)
    {
        var host = Start();
        Msg.Send(MsgID.CompleteTask, TaskType.UpLevel, level, false);
        Msg.Send(MsgID.OpenChengjiu);
        host.RunFor(1);

        var badge = Badge("步步高升");
        Assert.Equal(lvLab, Text(badge, "_LvLab"));
        Assert.Equal(fill, Text(badge, "_Fill"));
        Assert.Equal(mask, badge.GetChild<ImageNode>("_Mask")!.FillAmount, 3);
        Assert.Equal(page, badge.GetController("type")!.SelectedIndex);
    }

    [Fact]
    public void The_window_has_a_badge_for_every_achievement_of_the_task_table_in_its_order()
    {
        var host = Start();
        Msg.Send(MsgID.OpenChengjiu);
        host.RunFor(1);

        // An achievement can have several task rows, so names are reduced to their first
        // appearance, and rows without an achievement are left out.
        var names = Game.config.TaskManager.GetDatas()!.Select(r => r.achievement).Where(a => a.Length > 0).Distinct().ToList();
        var panel = Mgr._ChengjiuWnd!._Wnd!.GetChild<Container>("Panel")!;
        Assert.Equal(12, names.Count);
        for (var i = 0; i < names.Count; i++)
        {
            var badge = panel.GetChild<Button>(i.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
            Assert.True(badge.Visible);
            Assert.Equal("ui://Dice/" + names[i], badge.Icon);
            Assert.Equal(Game.config.MutilLge.GetValue(names[i]), badge.Title);
        }

        // Compares references: the message must hand out the manager's own list, not an equal
        // copy.
        Assert.Same(MainScript.iinst!._Root._MgrCtrl!._Data.OfType<TaskMgr>().Single()._TaskData._Data, Msg.TaskList());
        host.AssertNoProblems();
    }
}

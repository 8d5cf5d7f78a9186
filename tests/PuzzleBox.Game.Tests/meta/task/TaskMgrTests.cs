/*
 * Follows the task manager over whole sessions of the game. Run plays one session, and handing the
 * same store to another Run imitates a restart, with the given time deciding which day it is.
 * Inside a session the tests feed ticks or messages to the manager, then read progress by task id
 * or ask for the red-dot count. What a later session still sees must have gone through the saved
 * preferences.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.core.time;
using PuzzleBox.Testing;
using VantiroStudio;
using Xunit;

namespace PuzzleBox.Game.Tests.meta.task;

/// <summary>The task manager on the real task table, started as the game starts it, on a test clock.</summary>
public sealed class TaskMgrTests
{
    /// <summary>
    /// Midday, so that a run eight hours later, at 20:00, still falls on the same date.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 5, 4, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Single throws if the id is missing or appears twice, so a changed table fails loudly.
    /// </summary>
    private static int Progress(TaskMgr mgr, int id) => mgr._TaskData._Data.Single(r => r._TaskID == id)._Progress;

    /// <summary>One run of the game: boots on the store, starts the task manager at that time, then runs <paramref name="play"/>.</summary>
    private static void Run(MemoryPreferenceStore store, DateTimeOffset at, Action<GameHost, TaskMgr> play)
    {
        using var host = GameHost.Boot(main => main.AddComponent<PlayerPrefsMgr>(), new HeadlessOptions { Prefs = store });
        _ = new MessageCenter();
        // The clock has to be set before InitMgr, because starting the manager already counts the
        // day's login.
        TimeUtils.Clock = new FixedTimeProvider(at);
        var mgr = new TaskMgr();
        mgr.InitMgr();
        play(host, mgr);
        host.StepFrames(2); // the preference cache writes through on the next frame
        host.AssertNoProblems();
    }

    [Fact]
    public void Logins_count_once_a_day_and_the_daily_login_completes_a_daily_task()
    {
        var store = new MemoryPreferenceStore();
        var seen = new List<(int Login, int Days, int Dailies)>();
        // Records the counts right after the start, before anything else happens, so they come
        // from InitMgr alone.
        void Record(GameHost _, TaskMgr m) => seen.Add((Progress(m, 101), Progress(m, 1101), Progress(m, 1601)));

        Run(store, Noon, Record);
        Run(store, Noon.AddHours(8), Record);
        Run(store, Noon.AddDays(1), Record);
        Run(store, new DateTimeOffset(2026, 12, 31, 23, 0, 0, TimeSpan.Zero), Record);
        Run(store, new DateTimeOffset(2027, 1, 1, 9, 0, 0, TimeSpan.Zero), Record);

        // The first two runs share a date and count once. The next day gives 2, the last day of
        // December 3 and the first of January 4, so a new year is just another day and a long gap
        // adds a single login.
        Assert.Equal([(1, 1, 1), (1, 1, 1), (2, 2, 2), (3, 3, 3), (4, 4, 4)], seen);
    }

    /// <summary>
    /// Ticks are milliseconds. 61,000 + 58,992 = 119,992 falls 8 short of a second minute, while
    /// 61,000 + 59,000 reaches it exactly. 30,000 + 30,000 + 125,000 = 185,000 gives three minutes
    /// with five seconds left over.
    /// </summary>
    [Theory]
    [InlineData(new[] { 61_000 }, 1)]
    [InlineData(new[] { 61_000, 58_992 }, 1)]
    [InlineData(new[] { 61_000, 59_000 }, 2)]
    [InlineData(new[] { 30_000, 30_000, 125_000 }, 3)]
    public void Running_time_adds_whole_minutes_and_carries_the_seconds(int[] ticks, int minutes)
    {
        Run(new MemoryPreferenceStore(), Noon, (_, mgr) =>
        {
            foreach (var tick in ticks)
                mgr.OnUpdate(tick);
            Assert.Equal(minutes, Progress(mgr, 1201));
        });
    }

    [Fact]
    public void A_minute_of_running_time_is_saved_when_it_is_counted()
    {
        var store = new MemoryPreferenceStore();
        Run(store, Noon, (_, mgr) =>
        {
            // The five-second bookkeeping runs on each of these ticks, and not on the one that completes the minute.
            for (var i = 0; i < 11; i++)
                mgr.OnUpdate(5_001);
            // 11 × 5,001 = 55,011, and 4,989 more makes exactly 60,000. As this tick stays under
            // five seconds, the save has to come from counting the minute.
            mgr.OnUpdate(4_989);
        });

        // Quit at once: the next run still has the minute.
        Run(store, Noon, (_, mgr) => Assert.Equal(1, Progress(mgr, 1201)));
    }

    [Fact]
    public void Reports_are_saved_and_counted_for_the_red_dot()
    {
        var store = new MemoryPreferenceStore();
        Run(store, Noon, (_, _) =>
        {
            // The day's login pays at once.
            Assert.Equal(1, Msg.Send(MsgID.GetTaskRed)!._I);
            // The answer is 0 although the report is counted; its effect shows in the next line,
            // where the red-dot count rises from 1 to 2.
            Assert.Equal(0, Msg.Send(MsgID.CompleteTask, TaskType.Bom_Block, 150, true)!._I);
            Assert.Equal(2, Msg.Send(MsgID.GetTaskRed)!._I);
            // The current level's target is 100. Progress of 150 does not move it on, as the
            // reward has not been claimed.
            Assert.Equal(100, Msg.Send(MsgID.GetCurTask, (int)TaskType.Bom_Block)!._I);
        });

        Run(store, Noon, (_, mgr) =>
        {
            Assert.Equal(150, Progress(mgr, 10701));
            // The same day again: the login is not counted twice, and both claimable tasks survive
            // the restart.
            Assert.Equal(2, Msg.Send(MsgID.GetTaskRed)!._I);
        });
    }

    [Fact]
    public void A_broken_saved_record_is_reset_with_one_log_line_and_the_rest_kept()
    {
        var store = new MemoryPreferenceStore();
        // The first record is well formed; the second has an object where its progress number
        // belongs, so it alone cannot be read.
        store.SetString(TaskSave.Key, "{\"target\":[{\"_TaskID\":10701,\"_Progress\":40,\"_Claimed\":false,\"_Time\":0},{\"_TaskID\":10801,\"_Progress\":{},\"_Claimed\":false,\"_Time\":0}]}");

        // Boots by hand because Run ends by asserting that there were no problems, and one is
        // expected here.
        using var host = GameHost.Boot(main => main.AddComponent<PlayerPrefsMgr>(), new HeadlessOptions { Prefs = store });
        _ = new MessageCenter();
        TimeUtils.Clock = new FixedTimeProvider(Noon);
        var mgr = new TaskMgr();
        mgr.InitMgr();

        Assert.Equal((40, 0), (Progress(mgr, 10701), Progress(mgr, 10801)));
        Assert.Contains("task 10801", Assert.Single(host.Problems).Message, StringComparison.Ordinal);
    }
}

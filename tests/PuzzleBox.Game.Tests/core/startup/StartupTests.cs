/*
 * Boots the game headless and checks the state that start-up leaves behind: screen settings, the
 * geometry in AppParam, the order of services on the message bus and the order of work within a
 * tick. The start signal is reached in three ways: by stepping frames until it arrives, by calling
 * GameMain with a width, height and notch, or by sending it by name through the host. Much of what
 * is asserted is read from statics, so a host must be booted before Bus or Ctrl is touched.
 */
using System.Numerics;
using PuzzleBox.Engine.Display;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.startup;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this initialiser boots a
    /// separate game every time and Dispose ends it.
    /// </summary>
    private readonly GameHost _host = GameHost.Boot(
        main => main.AddComponent<MainScript>(),
        new HeadlessOptions { Width = 1080, Height = 2340 });

    private static readonly int[] TooShort = [1080];

    private static MessageCenter Bus => MessageCenter._Inst!;

    private static MgrCtrl Ctrl => MainScript.iinst!._Root._MgrCtrl!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Creation_sets_the_screen_up_and_attaches_the_services_to_main()
    {
        Assert.True(_host.Platform.InputState.MultiTouchEnabled);
        Assert.True(_host.Screen.NeverSleep);
        Assert.Equal(1.5f, UIContentScale.scaleFactor);
        string[] startOrder = ["MainScript", "DesktopUtils", "AutoBrightness", "TimeMgr", "PlayerPrefsMgr"];
        // Filtering by the expected names keeps the relative order and ignores other components,
        // so an unrelated service can be added without breaking this.
        Assert.Equal(startOrder, _host.Main.Components.Select(c => c.GetType().Name).Where(startOrder.Contains));
        Assert.Same(_host.Main.GetComponent<DesktopUtils>(), SDKUtils._Inst);
        Assert.IsType<MessageCenter>(Ctrl._FirstData[0]);
        Assert.Empty(Ctrl._Data);
        Assert.Same(Ctrl, Bus._Msgr[^1]);
        _host.AssertNoProblems();
    }

    [Fact]
    public void The_start_signal_after_the_first_frame_gives_the_geometry_and_asks_for_the_splash()
    {
        var splash = new RecordingMessager(MsgID.OpenSplash);

        // The first frame must leave the geometry at zero; the signal takes effect in the second.
        _host.Step(1.0 / 60);
        Assert.Equal(0, AppParam._ScreenWidth);
        _host.Step(1.0 / 60);

        // A 1080 x 2340 window holds a 1080 x 1920 design canvas; that is what the desktop reports.
        Assert.Equal((1080, 1920, 0), (AppParam._DefultScreenWidth, AppParam._DefultScreenHeight, AppParam._DefultTopHeight));
        Assert.True(_host.Log.Contains(LogType.Log, "1080,1920"));
        Assert.Equal([MsgID.OpenSplash], splash.Ids);
        _host.StepFrames(5);
        Assert.Single(splash.Received);
    }

    [Fact]
    public void A_landscape_report_is_turned_upright_and_the_notch_is_taken_off_the_height()
    {
        MainScript.iinst!.GameMain([2340, 1080, 80]);

        Assert.Equal((1080, 2340, 80), (AppParam._DefultScreenWidth, AppParam._DefultScreenHeight, AppParam._DefultTopHeight));
        Assert.Equal((1080, 2260), (AppParam._ScreenWidth, AppParam._ScreenHeight));
        Assert.True(_host.Log.Contains(LogType.Log, "1080,2260"));
        // The UI scale is 1.5, so 2260 usable pixels become 1506 whole units, half of which is
        // 753. The 80-pixel notch adds 80 / 1.5, about 53.33, which puts the centre at about
        // 806.33.
        Assert.Equal(new Vector2(360, (1506 * 0.5f) + (80 / 1.5f)), AppParam.offxy);
    }

    [Fact]
    public void Without_a_notch_the_centre_is_the_exact_centre_of_the_screen_in_ui_units()
    {
        MainScript.iinst!.GameMain([1080, 2340, 0]);

        Assert.Equal((720, 1560), (AppParam.GUIBaseWidth, AppParam.GUIBaseHeight));
        Assert.Equal(new Vector2(360, 780), AppParam.offxy);
    }

    [Theory]
    [InlineData(2340, 1080, ScreenOrientation.Landscape, 2250, 1080)]
    [InlineData(1080, 2340, ScreenOrientation.Portrait, 1080, 2250)]
    public void Turning_the_screen_recomputes_the_geometry_for_its_orientation(
        int width, int height, ScreenOrientation orientation, int usableWidth, int usableHeight)
    {
        // The 90-pixel notch given here must outlive the turn, as SetRotateScreen receives only
        // the orientation. It comes off the long side: 2340 - 90 = 2250, the width in landscape
        // and the height in portrait.
        MainScript.iinst!.GameMain([1080, 2340, 90]);
        _host.Screen.SetSize(width, height);

        MainScript.iinst.SetRotateScreen(orientation);

        Assert.Equal(orientation, MainScript.iinst._CurrentOrient);
        Assert.Equal((usableWidth, usableHeight), (AppParam._ScreenWidth, AppParam._ScreenHeight));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("1080,2340")]
    public void A_start_signal_without_three_integers_is_logged_and_ignored(object? argument)
    {
        _host.SendMessage("GameMain", argument);
        // An array that is too short must be refused just as null or a string is, so each case
        // logs two problems and the width stays zero.
        _host.SendMessage("GameMain", TooShort);

        Assert.Equal(0, AppParam._ScreenWidth);
        Assert.Equal(2, _host.Problems.Count(p => p.Message.StartsWith("GameMain", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_second_stage_joins_the_bus_during_the_walk_of_its_own_message()
    {
        // The recorder has to join the bus before the message is sent. Its place between Ctrl and
        // AutoMgr then shows that AutoMgr was added by the send itself.
        var tasks = new RecordingMessager(MsgID.CompleteTask);

        var result = Msg.Send(MsgID.InitMgrCtrl);

        Assert.Equal(1, result!._I);
        var auto = Assert.Single(Ctrl._Data.OfType<AutoMgr>());
        Assert.True(Bus._Msgr.IndexOf(Ctrl) < Bus._Msgr.IndexOf(tasks));
        Assert.True(Bus._Msgr.IndexOf(tasks) < Bus._Msgr.IndexOf(auto));
        Assert.Equal([new SentMessage(MsgID.CompleteTask, PoolType.MsgTaskType, "UnLock,2,True")], tasks.Received.Where(m => m.Payload.StartsWith("UnLock", StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_tick_recycles_the_previous_results_first_then_ticks_the_managers_in_order()
    {
        var order = new List<string>();
        var coins = new RecordingMessager(MsgID.GetCoin) { Answer = _ => MsgRstInt.Get(5) };
        var result = (MsgRstInt)Msg.Send(MsgID.GetCoin)!;
        // The closures read _Reseted while a manager is being ticked, so True in both entries
        // means the result was recycled before the first of them ran. QuietMgr does not implement
        // ITime and sits between the probes to show that the walk passes over it.
        Ctrl._Data = [new TickProbe("a", order, () => result._Reseted), new QuietMgr(), new TickProbe("b", order, () => result._Reseted)];

        // 20 ms holds one whole 16 ms step, hence the 16 in each entry.
        _host.Step(0.02);

        Assert.Equal(["a:16:True", "b:16:True"], order);
        Assert.Single(coins.Received);
    }

    private sealed class TickProbe(string name, List<string> order, Func<bool> recycled) : IMgr, ITime
    {
        public void InitMgr()
        {
        }

        public void ResetMgr()
        {
        }

        public void OnUpdate(int tick) => order.Add($"{name}:{tick}:{recycled()}");
    }

    private sealed class QuietMgr : IMgr
    {
        public void InitMgr()
        {
        }

        public void ResetMgr()
        {
        }
    }
}

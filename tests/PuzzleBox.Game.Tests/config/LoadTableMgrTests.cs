/*
 * Checks that tables can be used before they are loaded, and that LoadTableMgr loads them within
 * the first frames, both when built by hand and when MainScript starts it.
 */
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using Xunit;

namespace PuzzleBox.Game.Tests.config;

public sealed class LoadTableMgrTests
{
    [Fact]
    public void Tables_may_be_used_from_the_start_and_are_all_loaded_while_the_splash_shows()
    {
        using var host = ConfigHost.Boot();
        // The bus has to exist before InitMgr, since the status message below travels over it.
        _ = new MessageCenter();
        var mgr = new LoadTableMgr();
        mgr.InitMgr();

        Assert.True(Msg.Send(MsgID.GetTableStatus)!._B);
        // The status is already true while the level table is still unloaded, which IsFilter shows
        // by returning true.
        Assert.True(LevelManager.instance.IsFilter());

        host.StepFrames(10);

        Assert.False(LevelManager.instance.IsFilter());
        Assert.False(MergeManager.instance.IsFilter());
        Assert.False(TaskManager.instance.IsFilter());
        Assert.False(ThemeManager.instance.IsFilter());
        Assert.False(MagicShopManager.instance.IsFilter());
        host.AssertNoProblems();
    }

    [Fact]
    public void Start_up_builds_it_right_after_the_bus_and_the_tables_are_ready_for_the_splash()
    {
        using var host = ConfigHost.Boot();
        host.Main.AddComponent<MainScript>();

        var controller = MainScript.iinst!._Root._MgrCtrl!;
        // The position matters: the bus comes first and the table manager directly after it.
        Assert.IsType<MessageCenter>(controller._FirstData[0]);
        Assert.IsType<LoadTableMgr>(controller._FirstData[1]);
        Assert.IsType<LoadTableMgr>(MessageCenter._Inst!._Msgr[0]);
        Assert.True(Msg.Send(MsgID.GetTableStatus)!._B);

        host.StepFrames(10);
        Assert.False(TaskManager.instance.IsFilter());
    }
}

/*
 * Tests the status handling that games inherit from GameCoreBase, with two minimal games, tags 0
 * and 1, on one message bus. InitMgr binds both to messages such as Pause and Play, so a send
 * reaches both and each acts by its own _Status. The recorder catches the messages that the games
 * send in turn.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.startup;

public sealed class GameCoreBaseTests : IDisposable
{
    private readonly GameHost _host = CoreHost.BootWithBus();
    /// <summary>
    /// Field initialisers run in the order written, so the bus is up before this recorder is made.
    /// </summary>
    private readonly RecordingMessager _others = new(MsgID.OpenPauseWnd, MsgID.CompleteTask, MsgID.UmengLog);
    private readonly TestGame _dice = new(0);
    private readonly TestGame _blocks = new(1);

    public GameCoreBaseTests()
    {
        _dice.InitMgr();
        _blocks.InitMgr();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Pause_reaches_every_game_and_only_the_running_one_opens_its_pause_window()
    {
        // Only the game with tag 1 is started, and the "1" in the expected pause message matches
        // that tag.
        _blocks.Start(MsgNil.Get(MsgID.Start1010AddOne));

        var result = Msg.Send(MsgID.Pause);

        Assert.Equal(1, result!._I);
        Assert.Equal((GameCoreStatus.NONE, GameCoreStatus.STOP), (_dice._Status, _blocks._Status));
        Assert.Equal([new SentMessage(MsgID.OpenPauseWnd, PoolType.MsgInt, "1")], _others.Received);
    }

    [Fact]
    public void Pause_with_no_game_running_answers_one_and_opens_nothing()
    {
        Assert.Equal(1, Msg.Send(MsgID.Pause)!._I);
        Assert.Empty(_others.Received);
    }

    /// <summary>
    /// The other three statuses stay as they are, so Play can neither start an idle game nor revive
    /// one that is over.
    /// </summary>
    [Theory]
    [InlineData(GameCoreStatus.NONE, GameCoreStatus.NONE)]
    [InlineData(GameCoreStatus.PLAYER, GameCoreStatus.PLAYER)]
    [InlineData(GameCoreStatus.STOP, GameCoreStatus.PLAYER)]
    [InlineData(GameCoreStatus.OVER, GameCoreStatus.OVER)]
    public void Play_resumes_only_a_paused_game(GameCoreStatus before, GameCoreStatus after)
    {
        _dice._Status = before;

        Msg.Send(MsgID.Play);

        Assert.Equal(after, _dice._Status);
    }

    [Fact]
    public void Over_close_and_the_silent_pause_set_their_status()
    {
        _dice.Over(MsgNil.Get(MsgID.Over1010));
        Assert.Equal(GameCoreStatus.OVER, _dice._Status);

        _dice.Start(MsgNil.Get(MsgID.Start1010AddOne));
        // The direct call sets STOP without OpenPauseWnd, unlike the Pause message. Close then
        // ends in OVER, the same status that Over sets.
        _dice.Pause();
        Assert.Equal(GameCoreStatus.STOP, _dice._Status);
        Assert.Empty(_others.Received);

        _dice.Close(MsgNil.Get(MsgID.Close1010));
        Assert.Equal(GameCoreStatus.OVER, _dice._Status);
    }

    [Fact]
    public void A_restart_counts_a_played_game_and_a_mini_game_also_logs_its_entry()
    {
        // The game with tag 0 sends one message and the game with tag 1 sends two, its log entry
        // before its task report. The lists are compared in sequence, so this order counts.
        _dice.Restart(MsgNil.Get(MsgID.DiceReplay));
        _blocks.Restart(MsgNil.Get(MsgID.Restart1010));

        Assert.Equal(
            [
                new(MsgID.CompleteTask, PoolType.MsgTaskType, "Daily_PlayGame,1,True"),
                new(MsgID.UmengLog, PoolType.MsgString2, "Enter_Game,peng3"),
                new(MsgID.CompleteTask, PoolType.MsgTaskType, "Daily_PlayGame,1,True"),
            ],
            _others.Received);
    }

    [Fact]
    public void Reset_drops_every_binding()
    {
        _dice.ResetMgr();
        // STOP is the one status that Play changes, so a binding left behind would show as PLAYER.
        _dice._Status = GameCoreStatus.STOP;

        Msg.Send(MsgID.Play);

        Assert.Equal(GameCoreStatus.STOP, _dice._Status);
    }

    /// <summary>
    /// Overrides nothing but _Tag, so the behaviour under test is that of the base class.
    /// </summary>
    private sealed class TestGame(int tag) : GameCoreBase
    {
        public override int _Tag => tag;
    }
}

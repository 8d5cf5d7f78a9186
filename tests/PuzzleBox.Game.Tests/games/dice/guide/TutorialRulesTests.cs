/*
 * Checks the limits of the tutorial by booting a new game in each test, playing to a chosen step
 * with PlayTo and then doing something that step must refuse. A refusal shows as an unchanged
 * board string, step index or shuffle count, with the offer or the hints still there. Two tests
 * look beyond single steps: one compares the stored board after every step, the other closes and
 * reopens the game midway.
 */
using System.Numerics;
using Dice;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.guide;

/// <summary>What the tutorial refuses (drops off its cells, turns, shuffles out of step) and that it never touches the saved board.</summary>
public sealed class TutorialRulesTests
{
    /// <summary>A board left in the store, as if from an earlier game.</summary>
    private const string Saved = """{"keys":[0,1,2],"values":[5,5,7]}""";

    public static TheoryData<int, int, int> WrongDrops => new()
    {
        // step, cell under die A (-1: above the board), cell under die B of the pair (-1: a single)
        { GuideSteps.Drop, 204, -1 },
        { GuideSteps.Drop, -1, -1 },
        { GuideSteps.Turn, 303, 304 },
        { GuideSteps.Turn, 202, 203 },
        { GuideSteps.LastDrop, 201, -1 },
    };

    [Theory]
    [MemberData(nameof(WrongDrops))]
    public void A_drop_off_the_steps_cells_flies_back_and_the_hints_stay(int step, int keyA, int keyB)
    {
        var player = TutorialPlayer.Boot();
        using var host = player.Host;
        player.PlayTo(step);
        // The pair cannot be dragged before its turn, so without this tap the drop would be
        // refused for that reason and not for its cells.
        if (step == GuideSteps.Turn)
            player.TapOffer();
        var board = DiceHost.Board();
        // Counted after the turn, so the later comparison shows only what the refused drop
        // changed.
        var ghosts = TutorialPlayer.Main._Guide!._List.Count;

        if (keyA < 0)
            player.DropAt(new Vector2(360, 200));
        else if (keyB < 0)
            player.DropOn(keyA);
        else
            player.DropOn(keyA, keyB);

        Assert.Equal(board, DiceHost.Board());
        Assert.Equal(step, FactoryMgr._Index);
        Assert.True(TutorialPlayer.Main._Factory!.Showing);
        Assert.True(GameHost.IsShown(TutorialPlayer.GuideLayer!._Wnd!));
        Assert.Equal(ghosts, TutorialPlayer.Main._Guide._List.Count);

        // The step's own drop is still taken.
        player.PlayTo(step + 1);
        // PlayTo starts from the current index, so it played just this one step. At the turn step
        // it tapped the offer again, which is harmless because a turned pair does not turn twice.
        Assert.Equal(step + 1, FactoryMgr._Index);
        host.AssertNoProblems();
    }

    [Fact]
    public void The_pair_of_step_2_is_dragged_only_after_its_one_turn_and_no_other_set_turns()
    {
        var player = TutorialPlayer.Boot();
        using var host = player.Host;
        player.PlayTo(GuideSteps.Turn);

        // Before the turn the pair does not leave the offer at all.
        host.PointerDown(player.Offer);
        host.StepFrames(1);
        host.PointerMove(TutorialPlayer.Cell(302));
        host.StepFrames(5);
        // Read while the pointer is still down, because after the release a false flag would not
        // tell whether a drag had ever begun.
        Assert.False(DiceDragMgr._Inst!.dragging);
        Assert.True(TutorialPlayer.Main._Factory!.Showing);
        host.PointerUp(TutorialPlayer.Cell(302));
        host.RunFor(1);
        Assert.Equal("203:2 403:2", DiceHost.Board());
        Assert.True(GameHost.IsShown(TutorialPlayer.GuideLayer!._Wnd!));

        player.TapOffer();
        player.TapOffer();
        // The first tap sets type to 1 and the second must leave it there.
        Assert.Equal(1, FactoryMgr._Current.type);
        player.DropOn(302, 303);
        Assert.Equal(GuideSteps.Shuffle, FactoryMgr._Index);

        // The pair offered with the shuffle lesson is not for turning: it stays, and the praise does not come back.
        player.TapPraise();
        player.TapOffer();
        Assert.Equal(0, FactoryMgr._Current.type);
        Assert.Null(TutorialPlayer.Praise);
        host.AssertNoProblems();
    }

    [Fact]
    public void The_one_shuffle_of_the_tutorial_is_taken_only_at_its_step()
    {
        var player = TutorialPlayer.Boot();
        using var host = player.Host;
        var shuffles = GlobalData._ShuffleCount;

        player.TapShuffle();
        // Both halves matter: the index shows that the step did not advance, the count that no
        // shuffle was spent on the refused tap.
        Assert.Equal((GuideSteps.Drop, shuffles), (FactoryMgr._Index, GlobalData._ShuffleCount));

        player.PlayTo(GuideSteps.Shuffle);
        player.TapPraise();
        player.TapShuffle();
        Assert.Equal(GuideSteps.LastDrop, FactoryMgr._Index);

        // The lesson's shuffle is used up by now. Another tap must neither move the step on nor
        // lead to the shop.
        player.TapShuffle();
        Assert.Equal(GuideSteps.LastDrop, FactoryMgr._Index);
        Assert.DoesNotContain(UIRoot.inst!._Data, w => w is ShuffleShopWnd { _Exist: true });
        host.AssertNoProblems();
    }

    [Fact]
    public void The_tutorial_neither_restores_nor_saves_a_board()
    {
        // The store is filled before the boot so that the saved board is there when the first game
        // opens. Had it been restored, the board would read 0:5 1:5 2:7.
        var store = new MemoryPreferenceStore();
        store.SetString(DiceHistory.Key, Saved);
        var player = TutorialPlayer.Boot(new HeadlessOptions { Prefs = store });
        using var host = player.Host;
        Assert.Equal("102:1 103:1 403:2", DiceHost.Board());

        // Each pass plays one step, since PlayTo goes on from where the last pass stopped.
        // Comparing after every pass catches a save made at any step, even one overwritten later.
        for (var step = GuideSteps.Turn; step <= GuideSteps.End; step++)
        {
            player.PlayTo(step);
            Assert.Equal(Saved, PlayerPrefsMgr.GetString(DiceHistory.Key));
        }

        host.AssertNoProblems();
    }

    [Fact]
    public void Leaving_during_the_tutorial_starts_it_again_on_its_prepared_board()
    {
        var player = TutorialPlayer.Boot();
        using var host = player.Host;
        player.PlayTo(GuideSteps.Turn);

        Msg.Send(MsgID.DiceClose);
        host.RunFor(1);
        Assert.Null(TutorialPlayer.GuideLayer);
        Msg.Send(MsgID.OpenDiceWnd);
        host.RunFor(1);

        Assert.True(StaticTool._IsGuide);
        Assert.Equal("102:1 103:1 403:2", DiceHost.Board());
        Assert.Equal(GuideSteps.Drop, FactoryMgr._Index);
        // A single entry shows that nothing was left in the list by the run that was broken off.
        Assert.Single(TutorialPlayer.Main._Guide!._List);
        player.PlayTo(GuideSteps.Turn);
        Assert.Equal("203:2 403:2", DiceHost.Board());
        host.AssertNoProblems();
    }
}

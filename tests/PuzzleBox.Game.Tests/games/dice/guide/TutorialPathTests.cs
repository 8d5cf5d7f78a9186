/*
 * Plays the tutorial once from a fresh boot, step by step, and compares the whole board after each
 * drop. Each step builds on the state the last one left, so the order is fixed: the praise is
 * tapped away before the shuffle, and the last drop needs the single that the shuffle brings.
 */
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.guide;

/// <summary>A fresh install plays the tutorial through pointer events only, into the first normal game.</summary>
public sealed class TutorialPathTests
{
    [Fact]
    public void A_new_player_plays_the_four_drops_of_the_tutorial_and_goes_on_to_the_first_normal_game()
    {
        var player = TutorialPlayer.Boot();
        using var host = player.Host;
        Assert.True(StaticTool._IsGuide);
        Assert.Equal("102:1 103:1 403:2", DiceHost.Board());
        Assert.True(GameHost.IsShown(TutorialPlayer.GuideLayer!._Finger!));

        // The dropped die joins the 1s on 102 and 103, and the three become one 2 on the dropped
        // cell; 403 does not touch them and stays.
        player.DropOn(203);
        Assert.Equal("203:2 403:2", DiceHost.Board());

        player.TapOffer();
        Assert.Equal(1, FactoryMgr._Current.type);
        // The die on 303 lands between the 2s on 203 and 403 and merges with them into a 3. The 3
        // on 302 then makes only two alike, so both stay.
        player.DropOn(302, 303);
        Assert.Equal("302:3 303:3", DiceHost.Board());
        Assert.NotNull(TutorialPlayer.Praise);

        player.TapPraise();
        Assert.Null(TutorialPlayer.Praise);
        Assert.True(GameHost.IsShown(host.Node("_JiantouText")));
        player.TapShuffle();
        Assert.Equal((true, 3), (FactoryMgr._Current.single, FactoryMgr._Current.a));

        // The single 3 touches 302, which touches 303, so three 3s become a 4 on 202.
        player.DropOn(202);
        Assert.Equal("202:4", DiceHost.Board());
        Assert.Null(TutorialPlayer.GuideLayer);

        player.TapPraise();
        host.RunFor(1);
        Assert.False(StaticTool._IsGuide);
        Assert.False(GlobalData._GuideRunning);
        Assert.Equal(string.Empty, DiceHost.Board());
        Assert.False(TutorialPlayer.Main._Guide!._GuideMask!.Visible);

        // The first normal game opens with its start target; once it is tapped away a drawn set is offered.
        Assert.Contains(UIRoot.inst!._Data, w => w is MergeTargetWnd { _Exist: true });
        host.Tap(new System.Numerics.Vector2(360, 640));
        host.RunFor(2);
        Assert.True(TutorialPlayer.Main._Factory!.Showing);
        Assert.Equal(1, FactoryMgr._Index);
        player.DropOn(0);
        Assert.True(DiceDataMgr.ContainsKey(0));
        Assert.NotEqual(string.Empty, PlayerPrefsMgr.GetString(DiceHistory.Key));
        host.AssertNoProblems();
    }
}

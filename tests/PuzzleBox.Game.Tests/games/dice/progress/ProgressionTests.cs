/*
 * Sets levels, chest counts and game state directly and checks what the progress rules make of
 * them. The experience tests store values, start an ExpMgr with InitMgr and then talk to it
 * through messages; the others call GlobalData, whose marks carry over from call to call, so the
 * order of the calls is part of each check.
 */
using Dice;
using PuzzleBox.Game.core;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.progress;

/// <summary>Experience and levels, the star chest's size, the start targets and the value rewards.</summary>
public class ProgressionTests
{
    [Theory]
    // level, experience before, added -> level, experience after (the table: level 1 needs 10, level 2 needs 20)
    [InlineData(1, 0, 10, 2, 0)]
    [InlineData(1, 5, 4, 1, 9)]
    [InlineData(1, 5, 30, 3, 5)]
    [InlineData(2, 19, 1, 3, 0)]
    public void Experience_levels_up_as_often_as_it_reaches_the_threshold(int level, int exp, int add, int newLevel, int newExp)
    {
        using var host = DiceHost.Boot(out var sent);
        // Stored before InitMgr, which takes its starting level and experience from these keys.
        PlayerPrefsMgr.SetInt(ExpMgr.LvKey, level);
        PlayerPrefsMgr.SetInt(ExpMgr.ExpKey, exp);
        var mgr = new ExpMgr();
        mgr.InitMgr();
        // For level 1 with 5 and 30 added, the 35 pays 10 for level 2, and the remaining 25 pays
        // 20 for level 3, leaving 5.
        Msg.Send(MsgID.UpLv, add);
        Assert.Equal((newLevel, newExp), (mgr._CurLv, mgr._CurExp));
        // The default of -1 tells a stored experience of 0 from one that was never written.
        Assert.Equal((newLevel, newExp), (PlayerPrefsMgr.GetInt(ExpMgr.LvKey, 0), PlayerPrefsMgr.GetInt(ExpMgr.ExpKey, -1)));
        // One task message goes out for each level gained, so a jump from 1 to 3 sends two.
        Assert.Equal(newLevel - level, sent.Received.Count(m => m.Id == MsgID.CompleteTask));
        Assert.Equal(newLevel, Msg.Send(MsgID.GetLv)!._I);
    }

    [Fact]
    public void A_level_without_a_row_never_levels_up_and_reports_no_share()
    {
        using var host = DiceHost.Boot(out _);
        PlayerPrefsMgr.SetInt(ExpMgr.LvKey, 5000);
        var mgr = new ExpMgr();
        mgr.InitMgr();
        Msg.Send(MsgID.UpLv, 1000);
        Assert.Equal(5000, mgr._CurLv);
        // Without a row there is no threshold to divide by, and the share is reported as 0.
        Assert.Equal(0f, ((MsgRstFloat)Msg.Send(MsgID.GetExp)!)._Result);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    public void The_star_chest_needs_three_then_four_then_the_levels_stars_fixed_when_first_needed(int chests, int stars)
    {
        using var host = DiceHost.Boot(out _);
        var mgr = new ExpMgr();
        mgr.InitMgr();
        GlobalData._StarIndex = chests;
        Assert.Equal(stars, GlobalData._MaxStars);
        // The level changes only after the first read, which has already fixed the size; the
        // second read must repeat it.
        PlayerPrefsMgr.SetInt(ExpMgr.LvKey, 3);
        Assert.Equal(stars, GlobalData._MaxStars);
    }

    [Fact]
    public void The_start_targets_come_one_a_game_then_the_best_score_once_then_none()
    {
        using var host = DiceHost.Boot(out _);
        var seen = new List<TARGET_TYPE>();
        for (var game = 0; game < 6; game++)
        {
            GlobalData.HasTarget(out var type);
            seen.Add(type);
            // The merge targets are marked as reached here before the next game asks. The best
            // score is not marked and still gives way to none.
            if (type is TARGET_TYPE.MERGE_4 or TARGET_TYPE.MERGE_5 or TARGET_TYPE.MERGE_6)
                Assert.True(GlobalData.ShowTarget(3 + (int)type));
        }

        Assert.Equal([TARGET_TYPE.MERGE_4, TARGET_TYPE.MERGE_5, TARGET_TYPE.MERGE_6, TARGET_TYPE.HIGH_SCORE, TARGET_TYPE.NONE, TARGET_TYPE.NONE], seen);
        Assert.True(GlobalData._TargetComplete);
    }

    [Fact]
    public void A_value_reward_is_offered_once_a_game_and_again_in_the_next()
    {
        using var host = DiceHost.Boot(out _);
        Assert.False(GlobalData.ShowTarget(3));
        Assert.True(GlobalData.ShowTarget(7));
        Assert.False(GlobalData.ShowTarget(7));
        Assert.True(GlobalData.ShowTarget(8));
        GameCenter.ResetData();
        Assert.True(GlobalData.ShowTarget(7));
        // 9 has not been offered in either game, so an earlier offer cannot be the reason for the
        // refusal.
        GlobalData._GuideRunning = true;
        Assert.False(GlobalData.ShowTarget(9));
    }
}

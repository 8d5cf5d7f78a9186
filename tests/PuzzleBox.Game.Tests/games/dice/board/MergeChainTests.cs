/*
 * Drops a die with DiceDataMgr.Insert and last: true, then runs host time so that the timed steps
 * of the chain can play. Three or more touching equal dice become one die of the next value, which
 * may merge again. The outcome is read from DiceHost.Board, the global score and the recorded
 * messages, and is complete only once enough time has run.
 */
using System.Globalization;
using Dice;
using PuzzleBox.Game.core;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.board;

/// <summary>Merge chains from a drop: the board after the chain, the score, and what the chain played and reported.</summary>
public class MergeChainTests
{
    /// <summary>
    /// The score is the dropped value plus, for each step, the number of merged dice times 2 to the
    /// power of their value. In the fifth case three 1s give 3 * 2, the new 2 joins two 2s for 3 *
    /// 4, and the total is 1 + 6 + 12 = 19. In the sixth the merged die lands on 202, which borders
    /// two 3s, not on the dropped 102.
    /// </summary>
    [Theory]
    [InlineData("101:2 102:2", "202:2", "202:3", 2 + (3 * 4))]
    [InlineData("0:1 1:1 2:1 3:1", "4:1", "4:2", 1 + (5 * 2))]
    [InlineData("0:3 100:3 1:3", "101:3", "101:4", 3 + (4 * 8))]
    [InlineData("0:15 1:15", "2:15", "", 15 + (3 * 32768))]
    [InlineData("0:1 1:1 3:2 4:2", "2:1", "2:3", 1 + (3 * 2) + (3 * 4))]
    [InlineData("201:2 202:2 203:3 302:3", "102:2", "202:4", 2 + (3 * 4) + (3 * 8))]
    [InlineData("0:1 2:1", "200:1", "0:1 2:1 200:1", 1)]
    [InlineData("0:2:2 1:2:1", "2:2", "2:3", 2 + (3 * 4))]
    public void A_drop_merges_until_nothing_is_left_to_merge(string before, string drop, string after, int score)
    {
        using var host = DiceHost.Boot(out _);
        DiceHost.Place(host, before);
        var (key, value) = Parse(drop);
        DiceDataMgr.Insert(key, value, 0, last: true);
        host.RunFor(4);
        Assert.Equal(after, DiceHost.Board());
        Assert.Equal(score, GlobalData._Score);
    }

    [Fact]
    public void Three_steps_play_rising_sounds_and_end_with_the_nice_voice()
    {
        using var host = DiceHost.Boot(out var sent);
        DiceHost.Place(host, "0:1 1:1 3:2 4:2 102:3 202:3");
        // The drop turns 1s into a 2, 2s into a 3 and 3s into a 4, all on key 2: three step
        // sounds, then the closing one.
        DiceDataMgr.Insert(2, 1, 0, last: true);
        host.RunFor(3);
        Assert.Equal("2:4", DiceHost.Board());
        Assert.Equal(["骰子合成", "连续2次合成", "连续3次合成", "连续3个合成"], sent.Sounds());
        Assert.Equal(3, GameCenter._Index);
    }

    [Fact]
    public void A_marked_die_reports_its_marking_when_merged_away_and_when_it_receives()
    {
        using var host = DiceHost.Boot(out var sent);
        DiceHost.Place(host, "0:2:2 1:2:1");
        DiceDataMgr.Insert(2, 2, (int)SUPER_DICE.REVIVE, last: true);
        host.RunFor(1);
        // Payloads read "marking,key"; sorting them keeps the test independent of the order of
        // sending.
        var reported = sent.Received.Where(m => m.Id == MsgID.DiceRefreshSuper).Select(m => m.Payload).Order().ToList();
        Assert.Equal(["1,1", "2,0", "4,2"], reported);
        Assert.Equal("2:3", DiceHost.Board());
    }

    [Fact]
    public void A_chain_ends_with_a_save_and_the_check_half_a_second_later()
    {
        using var host = DiceHost.Boot(out var sent);
        DiceHost.Place(host, "0:1 1:1");
        DiceDataMgr.Insert(2, 1, 0, last: true);
        // The check must come between 0.9 and 1.3 seconds after the drop.
        host.RunFor(0.1 + 0.5 + 0.3);
        Assert.DoesNotContain(sent.Received, m => m.Id == MsgID.OpenMergeWnd);
        host.RunFor(0.4);
        Assert.Contains(sent.Received, m => m.Id == MsgID.OpenMergeWnd && m.Payload == "2,0");
        Assert.Equal("{\"keys\":[2],\"values\":[2]}", PlayerPrefsMgr.GetString(DiceHistory.Key));
    }

    /// <summary>
    /// Reads key and value only; a third part would be ignored.
    /// </summary>
    private static (int Key, int Value) Parse(string item)
    {
        var parts = item.Split(':');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}

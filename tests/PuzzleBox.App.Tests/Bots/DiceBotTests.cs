using System.Globalization;
using Dice;
using PuzzleBox.App.Bots;
using PuzzleBox.App.Bots.Dice;
using PuzzleBox.Engine.Headless;
using Xunit;

namespace PuzzleBox.App.Tests.Bots;

public sealed class DiceBotTests
{
    /// <summary>
    /// A saved game with a lucky spin, a chest and a bomb charge banked, on a crowded board: the bot cashes in
    /// all three through their buttons, the video, the wheel and the gift window, and every rule holds.
    /// </summary>
    [Fact]
    public void The_bot_cashes_in_a_banked_lucky_spin_chest_and_bomb_and_every_rule_holds()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("_IS_GUIDE", 1);
        foreach (var target in new[] { TARGET_TYPE.MERGE_4, TARGET_TYPE.MERGE_5, TARGET_TYPE.MERGE_6, TARGET_TYPE.HIGH_SCORE })
            store.SetInt(GlobalData.TargetKey(target), 1);
        store.SetInt("_Luckys", 1);
        store.SetInt("_Chests", 1);
        store.SetInt("_SpRevive", 1);
        store.SetString(DiceHistory.Key, CrowdedBoard());
        var output = new StringWriter();
        var run = new BotRun(new DiceBot(), 1, 1, greedy: false);

        var exit = run.Headless(output, store);

        Assert.True(exit == 0, output.ToString());
        var counts = run.Player!.Finished.Single().Counts;
        Assert.Contains(("spins", 1L), counts);
        Assert.Contains(("chests", 1L), counts);
        Assert.Contains(("bombs", 1L), counts);
    }

    /// <summary>Sixteen dice, no two alike side by side: the board holds until the bot plays on it.</summary>
    private static string CrowdedBoard()
    {
        var cells = Enumerable.Range(0, 25).Take(PowerUps.CrowdedBoard + 1).Select(i => (Key: (i / 5 * 100) + (i % 5), Value: (((i / 5) + (2 * (i % 5))) % 5) + 1)).ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"keys\":[{string.Join(',', cells.Select(c => c.Key))}],\"values\":[{string.Join(',', cells.Select(c => c.Value))}]}}");
    }
}

using PuzzleBox.App.Bots;
using PuzzleBox.App.Bots.Daily;
using Xunit;

namespace PuzzleBox.App.Tests.Bots;

public sealed class DailyBotTests
{
    [Fact]
    public void The_bot_wins_the_first_puzzles_by_the_plan_through_the_pointer_and_every_rule_holds()
    {
        var output = new StringWriter();
        var run = new BotRun(new DailyBot(), 3, 1, greedy: false);

        var exit = run.Headless(output);

        Assert.True(exit == 0, output.ToString());
        // The first lines of the file are its easiest puzzles: each has a short plan and is won.
        Assert.All(run.Player!.Finished, day => Assert.Contains(("won", 1L), day.Counts));
        Assert.Equal([1L, 2L, 3L], run.Player.Finished.Select(day => day.Counts.Single(c => c.Name == "line").Value));
    }
}

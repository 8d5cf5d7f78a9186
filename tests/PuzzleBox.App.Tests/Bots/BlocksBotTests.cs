/*
 * Plays two headless games of blocks per seed and style through BotRun, requiring exit code 0 and
 * two finished games; the run's output becomes the failure message.
 */
using PuzzleBox.App.Bots;
using PuzzleBox.App.Bots.Blocks;
using Xunit;

namespace PuzzleBox.App.Tests.Bots;

public sealed class BlocksBotTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_bot_plays_whole_games_through_the_pointer_and_every_rule_holds(int seed, bool greedy)
    {
        var output = new StringWriter();
        var run = new BotRun(new BlocksGameBot(), 2, seed, greedy);
        var exit = run.Headless(output);
        Assert.True(exit == 0, output.ToString());
        Assert.Equal(2, run.Player!.Finished.Count);
    }
}

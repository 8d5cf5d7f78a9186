/*
 * Boots the game several times and compares its first random draws, which must repeat for the same
 * platform seed and differ for another.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.framework;

public sealed class RandomSeedTests
{
    [Fact]
    public void The_booted_game_draws_from_the_platform_seed()
    {
        var first = DrawsAfterBoot(new HeadlessOptions());
        var again = DrawsAfterBoot(new HeadlessOptions());
        var other = DrawsAfterBoot(new HeadlessOptions { RandomSeed = HeadlessOptions.DefaultRandomSeed + 1 });

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    private static List<int> DrawsAfterBoot(HeadlessOptions options)
    {
        using var host = GameHost.BootGame(options);
        // Drawing starts once the managers exist, so each boot is compared at the same stage.
        host.RunUntil(() => MainScript.iinst?._Root._MgrCtrl?._Data.Length > 0);
        return [.. CommonUtils.RandomNum(20)];
    }
}

using PuzzleBox.App.Checks;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.services.ads;

/// <summary>The window's ad check, run headless: the same script the real window runs with --ad-check.</summary>
public sealed class AdWindowCheckTests
{
    [Fact]
    public void The_ad_check_passes_on_the_demo_network()
    {
        var check = new AdWindowCheck();
        using var host = GameHost.BootGame(beforeStart: main => main.AddComponent(check));

        host.RunUntil(() => check.Passed is not null, maxSeconds: 120);

        Assert.True(check.Passed, string.Join("\n", host.Log.Entries));
        host.AssertNoProblems();
    }
}

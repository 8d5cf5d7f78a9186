/*
 * Plays a named scene in a headless game and measures where the nodes of its open windows stand in
 * global coordinates. Play boots the game, Part finds a window by name and searches its tree, and
 * the tests compare centres or edges. Part reads the static UIRoot, so it works only after Play
 * and while that game is alive.
 */
using System.Numerics;
using PuzzleBox.App.Boot;
using PuzzleBox.App.Snapshots;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.Snapshots;

/// <summary>Where windows place what they show, measured on the display tree at the moments the scenes catch.</summary>
public sealed class WindowLayoutTests
{
    [Theory]
    [InlineData("dice-target", "TargetWnd")]
    [InlineData("dice-reward", "MergeWnd")]
    [InlineData("dice-reached", "GuideMergeWnd")]
    public void The_die_a_dice_window_shows_stands_in_its_middle(string scene, string window)
    {
        using var game = Play(scene);

        // Only X is checked, and 1f is a tolerance in units, so 359 to 361 passes.
        Assert.Equal(360f, Part(window, "_UIDice").GlobalCenter.X, 1f);
    }

    [Fact]
    public void A_reached_target_lands_its_die_in_the_middle_of_the_turning_rays()
    {
        using var game = Play("dice-reached");

        AssertNear(Part("GuideMergeWnd", "rays").GlobalCenter, Part("GuideMergeWnd", "_UIDice").GlobalCenter);
    }

    [Fact]
    public void The_target_die_stands_below_the_title_ribbon()
    {
        using var game = Play("dice-target");
        var ribbon = Part("TargetWnd", "ribbon");
        var die = Part("TargetWnd", "_UIDice");

        // Y grows downwards, so the die's top edge must have a larger Y than the ribbon's bottom
        // edge.
        Assert.True(die.LocalToGlobal(Vector2.Zero).Y > ribbon.LocalToGlobal(new Vector2(0, ribbon.Height)).Y);
    }

    [Fact]
    public void The_wheel_shows_its_balance_over_the_dice_games_counter()
    {
        using var game = Play("wheel-spin");

        AssertNear(Part("DiceMain", "_CoinBtn").GlobalCenter, Part("RotateWnd", "_CoinBtn").GlobalCenter);
    }

    private static HeadlessGame Play(string name)
    {
        var game = HeadlessGame.BootGame();
        SnapshotScenes.All.Single(s => s.Name == name).PlayIn(game);
        return game;
    }

    private static Node Part(string window, string name)
    {
        var root = UIRoot.inst!._Data.Single(w => w._WndName == window)._Wnd!;
        return Find(root, name) ?? throw new Xunit.Sdk.XunitException($"{window} has no \"{name}\".");
    }

    /// <summary>
    /// Searches depth first and returns the first match, so a node nested in an earlier sibling
    /// wins over a direct child of the same name further on. Gives null when nothing matches.
    /// </summary>
    private static Node? Find(Container parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name)
                return child;
            if (child is Container inner && Find(inner, name) is { } found)
                return found;
        }

        return null;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 1f);
        Assert.Equal(expected.Y, actual.Y, 1f);
    }
}

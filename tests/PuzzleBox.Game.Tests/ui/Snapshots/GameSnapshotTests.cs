/*
 * Renders components and scenes into a temporary folder and checks the outcome, then plays scenes
 * without taking pictures to check the game state they stop at. The rendering tests go through
 * GameSnapshots and read the run it returns: its problems, and its shots with their file and blank
 * flag. The moment test goes through Play, which boots a headless game and runs a named scene in
 * it. Its checks read static game state such as SceneRun, MainScript and Finger, so each game is
 * disposed before the next boots.
 */
using PuzzleBox.App.Boot;
using PuzzleBox.App.Snapshots;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.Snapshots;

/// <summary>The snapshot verb's pictures: every component and every scene renders cleanly and shows something.</summary>
public sealed class GameSnapshotTests : IDisposable
{
    // Small pictures keep the run quick; the blank check samples the same grid at any size.
    private const float Scale = 0.25f;

    private readonly TempFolder _out = new();

    public void Dispose() => _out.Dispose();

    public static TheoryData<string> SceneNames => [.. SnapshotScenes.All.Select(s => s.Name)];

    [Fact]
    public void Every_component_renders_without_a_problem_and_only_those_empty_at_rest_are_blank()
    {
        var run = GameSnapshots.RenderComponents(_out.Path, Scale);

        Assert.Empty(run.Problems);
        var names = run.Shots.Select(r => $"{r.Package}/{r.Component}").ToList();
        Assert.Contains("SplashWnd/SplashWnd", names);
        // The rendered names are the superset here, so a BlankAtRest key that matches no rendered
        // component fails the test.
        Assert.Subset(names.ToHashSet(), SnapshotScenes.BlankAtRest.Keys.ToHashSet());
        Assert.All(run.Shots, r =>
        {
            Assert.True(File.Exists(r.File));
            // The check works both ways: an unlisted component that renders blank fails, and so
            // does a listed one that shows something.
            Assert.Equal(SnapshotScenes.BlankAtRest.ContainsKey($"{r.Package}/{r.Component}"), r.Blank);
        });
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_renders_without_a_problem_and_is_not_blank(string name)
    {
        var run = GameSnapshots.RenderScene(SnapshotScenes.All.Single(s => s.Name == name), _out.Path, Scale);

        Assert.Empty(run.Problems);
        var shot = Assert.Single(run.Shots).Shot;
        Assert.Equal(Path.Combine(_out.Path, GameSnapshots.ScenesFolder, name + ".png"), shot.File);
        Assert.True(File.Exists(shot.File));
        Assert.False(shot.Blank, $"{name} rendered blank");
    }

    [Fact]
    public void The_scenes_catch_the_moments_they_are_named_for()
    {
        using (Play("splash"))
            Assert.True(SceneRun.Window<SplashWnd>()!._Wnd!.GetTransition(SplashWnd.ShowTransition)!.IsPlaying);

        using (Play("loading"))
            Assert.InRange(SceneRun.Window<LoadingWnd>()!._Bar!.Value, 40f, 60f);

        using (Play("coin-shower"))
        {
            var flights = MainScript.iinst!._Root._MgrCtrl!._Data.OfType<BeizerMgr>().Single().Data;
            Assert.Equal(9, flights.Count);
            // A WaitTime below zero marks a coin whose delay has run out, so all nine must be
            // under way at once.
            Assert.All(flights, f => Assert.True(f.WaitTime < 0, "a coin has not left yet"));
        }

        using (Play("dice-drag"))
        {
            var drag = Dice.DiceDragMgr._Inst!;
            Assert.True(drag.dragging && drag.Agent.IsOnStage && drag.Agent.Visible);
            // The die is in the finger, off the grid, not sitting on the cell it hovers.
            var fromFinger = drag._PosA - (Dice.DiceDataMgr._Backgrouds[102].GlobalCenter + DiceScenes.DragShort);
            Assert.True(fromFinger.Length() < 0.5f, $"the die is {fromFinger} from the finger");
            // Sorted first, because only the keys in the list matter here and not their order.
            Assert.Equal([1, 2], Dice.DiceCheck._ListA.Select(d => d._Key).Order());
        }

        using (Play("finger"))
        {
            Assert.True(Finger._QuanTx!.IsPlaying);
            Assert.True(Finger._Yindao!.GetChild("hand")!.Scale.X < 1f, "the finger is not pressing");
        }
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose it. Single throws when the name is
    /// missing or used twice.
    /// </summary>
    private static HeadlessGame Play(string name)
    {
        var game = HeadlessGame.BootGame();
        SnapshotScenes.All.Single(s => s.Name == name).PlayIn(game);
        return game;
    }
}

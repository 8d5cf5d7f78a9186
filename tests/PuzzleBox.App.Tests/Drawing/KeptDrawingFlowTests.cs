using PuzzleBox.App.Boot;
using PuzzleBox.App.Bots;
using PuzzleBox.App.Bots.Blocks;
using PuzzleBox.App.Bots.Daily;
using PuzzleBox.App.Bots.Dice;
using PuzzleBox.App.Snapshots;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.App.Tests.Drawing;

/// <summary>
/// The stage draws most frames from what it kept of the last one: through whole games and every snapshot scene's
/// flow, each frame drawn must be what a walk of the whole tree from scratch draws, to the bit.
/// </summary>
public sealed class KeptDrawingFlowTests
{
    public static TheoryData<string> Scenes => [.. SnapshotScenes.All.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_frame_of_a_snapshot_scene_is_what_a_walk_from_scratch_draws(string name)
    {
        var scene = SnapshotScenes.All.Single(s => s.Name == name);
        using var game = HeadlessGame.BootGame(new HeadlessOptions(), placeholders: true);
        var check = DrawCheck.Install(game);

        scene.PlayIn(game);

        Assert.True(check.Differences.Count == 0, string.Join("\n", check.Differences));
        Assert.True(check.Checked > 0);
    }

    public static TheoryData<string> Bots => ["dice", "blocks", "daily"];

    [Theory]
    [MemberData(nameof(Bots))]
    public void Every_frame_of_a_bot_s_game_is_what_a_walk_from_scratch_draws(string bot)
    {
        var output = new StringWriter();
        var run = new BotRun(bot switch { "dice" => new DiceBot(), "blocks" => new BlocksGameBot(), _ => new DailyBot() }, 1, 1, greedy: false);
        using var game = HeadlessGame.BootGame(new HeadlessOptions(), beforeStage: main => run.Attach(main, output), echo: run.Listen);
        var check = DrawCheck.Install(game);

        while (!run.Player!.Done && game.Time < BotRun.SecondsPerGameLimit)
            game.Platform.Step(1.0 / 60.0);

        Assert.True(run.Report(output, game.Time, 0) == 0, output.ToString());
        Assert.Empty(check.Differences);
        // Most frames of a game draw from what was kept.
        Assert.True(DrawCheck.KeptFrames(game) > check.Checked / 2, $"{DrawCheck.KeptFrames(game)} of {check.Checked} frames drawn from what was kept");
    }
}

using PuzzleBox.App.Boot;

namespace PuzzleBox.App.Snapshots;

/// <summary>
/// A named moment of the game to render: <see cref="SetUp"/> brings the freshly booted game there, then the
/// game runs <see cref="Seconds"/> more before the picture is taken.
/// </summary>
public sealed record SnapshotScene(string Name, Action<SceneRun> SetUp, double Seconds)
{
    /// <summary>Brings <paramref name="game"/> (booted, no frame run yet) to the scene's moment.</summary>
    public void PlayIn(HeadlessGame game)
    {
        SetUp(new SceneRun(game));
        game.RunFor(Seconds);
    }
}

using PuzzleBox.App.Boot;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Scene;

namespace PuzzleBox.Testing;

/// <summary>
/// Runs the real frame loop headless for a test, through the app's <see cref="HeadlessGame"/>: boots the
/// headless platform after resetting every process-wide state of the engine, the toolkit and the game,
/// creates the scene object "main" with the components a setup callback attaches, and steps frames on the
/// manual clock. Other files add to this partial class (taps by node path, game boot).
/// </summary>
public sealed partial class GameHost : HeadlessHost
{
    private GameHost(HeadlessGame game)
        : base(game.Platform, game.Log, game.Main) => Game = game;

    /// <summary>The headless run this host drives.</summary>
    public HeadlessGame Game { get; }

    /// <summary>
    /// Resets every process-wide state, boots a headless platform and creates "main"; <paramref name="setup"/>
    /// attaches its components (their creation callbacks run as they are attached, before any frame).
    /// </summary>
    public static GameHost Boot(Action<SceneObject>? setup = null, HeadlessOptions? options = null) =>
        new(HeadlessGame.Boot(game => setup?.Invoke(game.Main), options));

    protected override void ForgetProcessState() => Game.Dispose();
}

using System.Numerics;

namespace PuzzleBox.Game.ui;

/// <summary>
/// A position in scene coordinates: the stage's design units with y pointing up, so the stage point (x, y) is
/// the scene point (x, -y). The effects placed "at the position" take one (<see cref="StarEffect"/>,
/// <see cref="SmallStarEffect"/>, <see cref="FlareColor"/>, <see cref="Victory_Left"/>, <see cref="Victory_Right"/>);
/// every other effect takes stage coordinates as a <see cref="Vector2"/>. A node's global position becomes one
/// with <see cref="FromUi"/>.
/// </summary>
public readonly record struct ScenePos(float X, float Y)
{
    /// <summary>The scene point of a stage point: y negated.</summary>
    public static ScenePos FromUi(Vector2 ui) => new(ui.X, -ui.Y);

    /// <summary>The stage point where the effect layer shows this scene point.</summary>
    public Vector2 ToUi() => new(X, -Y);
}

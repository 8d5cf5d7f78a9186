using System.Numerics;

namespace PuzzleBox.App.Bots.Blocks;

/// <summary>What the block-puzzle bot does next, in canvas units: a drag, a tap, a wait, or the report of a finished game.</summary>
public readonly record struct BlocksMove(BlocksMoveKind Kind, Vector2 From, Vector2 To, int Score = 0)
{
    public static BlocksMove Wait => new(BlocksMoveKind.Wait, Vector2.Zero, Vector2.Zero);

    public static BlocksMove Drag(Vector2 from, Vector2 to) => new(BlocksMoveKind.Drag, from, to);

    public static BlocksMove Tap(Vector2 at) => new(BlocksMoveKind.Tap, at, at);

    public static BlocksMove GameOver(int score) => new(BlocksMoveKind.GameOver, Vector2.Zero, Vector2.Zero, score);
}

public enum BlocksMoveKind
{
    Wait,
    Drag,
    Tap,
    GameOver,
}

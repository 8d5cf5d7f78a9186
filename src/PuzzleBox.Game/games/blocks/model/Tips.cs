namespace PuzzleBox.Game.games.blocks;

/// <summary>Whether a cell blinks as part of the hint; the page of the cell's "Tips" controller.</summary>
public enum Tips
{
    NONE = 0,
    TIPS = 1,
}

namespace PuzzleBox.Game.games.blocks;

/// <summary>What a board cell holds; also the page of the cell's "Status" controller, so the design draws each one.</summary>
public enum ElsStatus
{
    NONE = 0,
    FILL = 1,

    /// <summary>Empty, but the dragged piece would land on it (drawn at alpha 0.6).</summary>
    HIGHLIGHT = 2,

    /// <summary>Part of a row or column the dragged piece would complete.</summary>
    READY_BOM = 3,

    /// <summary>Out of play; only the guide's boards have such cells.</summary>
    NOUSE = 4,

    READY = 5,
}

namespace PuzzleBox.Game.games.blocks;

/// <summary>The guide's three prepared boards: filled cells around the one place the guide piece fits, the rest out of play.</summary>
public static class GuideBoards
{
    public static void Lay(ElsPanelUI board, int index)
    {
        for (var x = 0; x < ElsPanelUI.Width; x++)
        {
            for (var y = 0; y < ElsPanelUI.Height; y++)
            {
                var (status, color) = Cell(index, x, y);
                board._Datas[x, y].SetStatus(status, color);
            }
        }
    }

    /// <summary>The status and colour page of cell (<paramref name="x"/>, <paramref name="y"/>) of board <paramref name="index"/>.</summary>
    public static (ElsStatus Status, int Color) Cell(int index, int x, int y) => index switch
    {
        0 when y is 4 or 5 => x is 4 or 5 ? (ElsStatus.NONE, 1) : (ElsStatus.FILL, 0),
        1 when x == 4 => y is 4 or 5 or 6 ? (ElsStatus.NONE, 1) : (ElsStatus.FILL, 1),
        1 when x is 5 or 6 => y == 4 ? (ElsStatus.NONE, 1) : (ElsStatus.FILL, 1),
        2 when x is >= 4 and <= 6 && y is >= 4 and <= 6 => (ElsStatus.NONE, 3),
        2 when x is >= 4 and <= 6 || y is >= 4 and <= 6 => (ElsStatus.FILL, 3),
        _ => (ElsStatus.NOUSE, 0),
    };
}

using System.Numerics;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The process-wide state of the block puzzle.</summary>
public static class BlocksState
{
    /// <summary>Forgets the board, the guide, the carried score, the history and the counters; part of the reset at boot.</summary>
    public static void ResetStatic()
    {
        ElsPanelUI._UI = null;
        ElsPanelUI._PlayerNum = 0;
        ElsGroupUI._TouchOffSetY = new Vector2(0, -220);
        ElsAddOneWnd._GoodXY = Vector2.Zero;
        Els1010.ResetStatic();
        ELS.Guide.ResetStatic();
        ElsParams.ResetStatic();
        Av7Day.ResetStatic();
    }
}

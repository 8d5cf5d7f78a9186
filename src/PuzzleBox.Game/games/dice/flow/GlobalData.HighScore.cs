/*
 * Asks for the high-score window when _ScoreUp is 1, unless a merge or result query answers true.
 */
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>The best-score celebration, once a game.</summary>
public static partial class GlobalData
{
    public static void OpenHighScore()
    {
        // No reply counts as false, so it does not block the window.
        if (_ScoreUp != 1 || (Msg.Send(MsgID.OpenedMerge)?._B ?? false) || (Msg.Send(MsgID.OpenedResult)?._B ?? false))
            return;
        Msg.Send(MsgID.OpenDiceHighScoreWnd);
        // At -1 the test above fails, so a repeated call sends nothing.
        _ScoreUp = -1;
    }
}

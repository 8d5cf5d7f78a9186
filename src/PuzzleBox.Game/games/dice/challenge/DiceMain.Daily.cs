using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>The daily puzzle in the game window: its start over whatever game was on the board.</summary>
public sealed partial class DiceMain
{
    private const float CalendarBack = 0.1f;

    /// <summary>
    /// Starts the next daily puzzle: the game in progress ends without its game-over windows (its board and
    /// save are cleared), the puzzle's marked dice are laid out and a new set is offered. Without a puzzle to
    /// serve, the game on the board stays and the calendar comes back.
    /// </summary>
    public void Daily()
    {
        if (!DiceDaily.Next())
        {
            // After the calendar has finished closing on its start.
            Timers.CallLater(CalendarBack, static _ => Msg.Send(MsgID.Challenge), null);
            return;
        }

        _Guide?.Leave();
        GameCenter.GameOver();
        FactoryMgr.SetNull();
        DiceDaily.SetDaily();
        GlobalData._Start = true;
        GlobalData.GameStatus = GAME_STATUS.DAILY;
        Reftesh();
        _Super?.Reset();
    }

    /// <summary>A daily puzzle left unfinished (through the pause window) is not carried into the next game.</summary>
    private static void DropUnfinishedDaily()
    {
        if (GlobalData.GameStatus == GAME_STATUS.DAILY)
            GameCenter.GameOver();
    }
}

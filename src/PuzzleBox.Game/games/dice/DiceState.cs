namespace Dice;

/// <summary>Every process-wide state of the dice game, back to the values of a new process.</summary>
public static class DiceState
{
    public static void ResetStatic()
    {
        DiceDataMgr.ResetStatic();
        GlobalData.ResetStatic();
        FactoryMgr.ResetStatic();
        DiceCheck.ResetStatic();
        GameCenter.ResetStatic();
        DiceDragMgr.ResetStatic();
        DiceHistory.ResetStatic();
        DiceDaily.ResetStatic();
        UISuperDice.ResetStatic();
        UIRocket.ResetStatic();
        PuzzleBox.Game.games.dice.daily.DailyBuilder.ResetStatic();
    }
}

using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>What follows a merge chain: the next move, the no-move notice and continues, the game over and the replay.</summary>
public static partial class GameCenter
{
    public const int ClearedByContinue = 9;

    private static readonly List<int> _Candidates = new(25);

    /// <summary>A chain ended while the player was away from the game; its check runs at the next start sequence.</summary>
    private static bool _CheckDue;

    /// <summary>The game-over sequence as a callback for the windows that may end the game.</summary>
    public static readonly Action GameOverCallback = GameOverWnd;

    /// <summary>The check 0.5 s after a chain: a daily win, a reward for a new highest value, or the no-move notice on a full board.</summary>
    public static void OtCheck()
    {
        // The player has left the game (home menu): its windows wait until the game is shown again.
        if (!GlobalData._Start)
        {
            _CheckDue = true;
            return;
        }

        if (GlobalData.GameStatus == GAME_STATUS.DAILY && !HasDailyDie())
        {
            Msg.Send(MsgID.OpenDailyResultWnd);
            return;
        }

        RefreshGrid();
        if (_EmptyGrid > 0)
        {
            Msg.Send(MsgID.OpenMergeWnd, _MaxID, 0, GameOverCallback);
            GlobalData.OpenHighScore();
            return;
        }

        Msg.Send(MsgID.OpenDiceNullStep, 0, 0, NoMoveClosed);
    }

    /// <summary>Runs the check a chain left for later because the player had left the game.</summary>
    public static void ResumeCheck()
    {
        if (!_CheckDue)
            return;
        _CheckDue = false;
        Timers.CallLater(StepSeconds, CheckLater, null);
    }

    /// <summary>Ends the game: the board falls away, then experience, the result, an interstitial and the next game.</summary>
    public static void GameOverWnd()
    {
        DeleteAll();
        GlobalData._Start = false;
        Timers.CallLater(2f, static _ => Msg.Send(MsgID.OpenDiceExpWnd, 0, 0, AfterExp), null);
    }

    /// <summary>After the replay confirmation: an interstitial, then a fresh game.</summary>
    public static void Replay() => Timers.CallLater(1f, static _ => DiceAds.Interstitial(static _ =>
    {
        GameOver();
        Timers.CallLater(1f, static _ => Msg.Send(MsgID.DiceReplay), null);
    }), null);

    /// <summary>A granted continue: nine random cells tumble off, a new set is offered, input rests for 2 s.</summary>
    public static void DeleteGrid()
    {
        _Candidates.Clear();
        _Candidates.AddRange(DiceDataMgr.Keys);
        var random = CommonUtils.Random;
        for (var i = 0; i < ClearedByContinue; i++)
        {
            var pick = random.Next(_Candidates.Count);
            var key = _Candidates[pick];
            _Candidates.RemoveAt(pick);
            if (!DiceDataMgr.TryGetValue(key, out var die))
                continue;
            if (die._Go is { } go)
                DiceDataMgr._Root?.AddChild(go);
            die.Delete();
        }

        Msg.Send(MsgID.DiceFreeShuffle);
        Msg.PlaySound("结束骰子落下");
        GlobalData.HoldOn(2f);
        DiceHistory.Save();
    }

    private static bool HasDailyDie()
    {
        foreach (var die in DiceDataMgr._Datas.Values)
        {
            if (die._SUPER_TYPE == (int)SUPER_DICE.DAILY)
                return true;
        }

        return false;
    }

    private static void NoMoveClosed()
    {
        if (GlobalData._Life <= 0)
        {
            GameOverWnd();
            return;
        }

        FactoryMgr._SingleCount = 2;
        Msg.Send(MsgID.OpenContinue, GlobalData._Life, 0, GameOverCallback);
        GlobalData._Life -= 1;
    }

    private static void AfterExp() => Msg.Send(MsgID.OpenDiceResultWnd, 0, 0, AfterResult);

    private static void AfterResult() => DiceAds.Interstitial(static _ =>
    {
        ResetData();
        if (GlobalData.GameStatus == GAME_STATUS.DAILY)
            Msg.Send(MsgID.Challenge, ChallengeMgr.AfterDaily);
        else
            Msg.Send(MsgID.DiceReplay);
    });
}

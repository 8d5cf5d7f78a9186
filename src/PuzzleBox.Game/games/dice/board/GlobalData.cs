using System.Globalization;
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Toolkit.Tweening;
using VantiroStudio;

namespace Dice;

/// <summary>
/// The dice game's settings, its run-time flags and its persistent values. The persistent values are read
/// and written through the preference cache on every access; nothing here keeps a copy of them.
/// </summary>
public static partial class GlobalData
{
    public static readonly int[] _DailyCoins = [60, 75, 100, 80, 100, 100, 120];
    public const int _DiceChestCoins = 100;
    public const int _TimeGiftCoins = 100;
    public const int _ResultCoins = 10;
    public const int _AdsCoins = 100;
    public const int _BoomCount = 1;
    public const int _AdsBoomCount = 5;
    public const int _MaxRev = 3;
    public const int StartShuffles = 5;

    private static readonly Action<object?> HoldDone = static _ => _IsTween = false;
    private static int _dailyDay = -1;
    private static string _dailyKey = string.Empty;

    public static GAME_STATUS GameStatus;

    /// <summary>A game runs and takes input.</summary>
    public static bool _Start;

    /// <summary>Input is held for a moment (<see cref="HoldOn"/>).</summary>
    public static bool _IsTween;

    /// <summary>0: best not beaten in this game; 1: beaten, the celebration is due; -1: celebrated.</summary>
    public static int _ScoreUp;

    /// <summary>Every start-of-game target is done.</summary>
    public static bool _TargetComplete;

    /// <summary>The level button on the stage, where experience flies to.</summary>
    public static Vector2 _ExpTarget;

    /// <summary>The dice tutorial is running: it sets this while it plays and clears it when it ends.</summary>
    public static bool _GuideRunning;

    public static bool _CanTouch => !_IsTween && _Start;

    public static int _Score
    {
        get => PlayerPrefsMgr.GetInt("_DiceScore", 0);
        set
        {
            PlayerPrefsMgr.SetInt("_DiceScore", value);
            if (value == 0)
                _ScoreUp = 0;
            if (_DailyScore < value)
                _DailyScore = value;
            if (_HigthScore < value)
            {
                _HigthScore = value;
                Msg.Send(MsgID.CompleteTask, TaskType.Els1010Score, value, false);
                Msg.Send(MsgID.ReportScore, GPGSIds.leaderboard_dice_puzzle_score, value);
                if (!_GuideRunning && _ScoreUp == 0 && _TargetComplete)
                    _ScoreUp = 1;
            }

            Msg.Send(MsgID.DiceRefreshScore);
        }
    }

    public static int _HigthScore
    {
        get => PlayerPrefsMgr.GetInt("_MaxScore", 0);
        set => PlayerPrefsMgr.SetInt("_MaxScore", value);
    }

    /// <summary>Today's best; the key ends with the day of the year only.</summary>
    public static int _DailyScore
    {
        get => PlayerPrefsMgr.GetInt(DailyKey, 0);
        set => PlayerPrefsMgr.SetInt(DailyKey, value);
    }

    public static int _Stars { get => Get("_Stars", 0); set => Set("_Stars", value); }

    public static int _TotalStars { get => Get("_TotalStars", 1); set => Set("_TotalStars", value); }

    public static int _StarIndex { get => Get("_StarIndex", 0); set => Set("_StarIndex", value); }

    public static int _Luckys { get => Get("_Luckys", 0); set => Set("_Luckys", value); }

    public static int _Chests { get => Get("_Chests", 0); set => Set("_Chests", value); }

    public static int _Boom { get => Get("_SpRevive", 0); set => Set("_SpRevive", value); }

    /// <summary>Continues left in this game.</summary>
    public static int _Life { get => Get("_FreeRevive", 0); set => Set("_FreeRevive", value); }

    public static int _ShuffleCount { get => Get("_DiceShuffleCount", StartShuffles); set => Set("_DiceShuffleCount", value); }

    public static int _ShuffleBuy { get => Get("_ShuffleBuy", 0); set => Set("_ShuffleBuy", value); }

    public static int _HasChest { get => Get("_HasChest", 0); set => Set("_HasChest", value); }

    public static int _HasStar { get => Get("_HasStar", 0); set => Set("_HasStar", value); }

    public static int _HasLucy { get => Get("_HasLucy", 0); set => Set("_HasLucy", value); }

    public static int _HasSpRev { get => Get("_HasSpRev", 0); set => Set("_HasSpRev", value); }

    /// <summary>Coins of a star chest: a new draw of 80..120 on every read.</summary>
    public static int _StarsGiftCoins => CommonUtils.Random.Next(80, 121);

    /// <summary>Holds input for <paramref name="t"/> seconds; the first hold to end frees it.</summary>
    public static void HoldOn(float t)
    {
        _IsTween = true;
        Timers.CallLater(t, HoldDone, null);
    }

    /// <summary>Back to the values of a new process.</summary>
    public static void ResetStatic()
    {
        GameStatus = GAME_STATUS.NONE;
        _Start = false;
        _IsTween = false;
        _ScoreUp = 0;
        _TargetComplete = false;
        _ExpTarget = Vector2.Zero;
        _GuideRunning = false;
        _dailyDay = -1;
        _dailyKey = string.Empty;
    }

    private static string DailyKey
    {
        get
        {
            var day = TimeUtils._Day;
            if (day != _dailyDay)
            {
                _dailyDay = day;
                _dailyKey = "_DailyMaxScore" + day.ToString(CultureInfo.InvariantCulture);
            }

            return _dailyKey;
        }
    }

    private static int Get(string key, int fallback) => PlayerPrefsMgr.GetInt(key, fallback);

    private static void Set(string key, int value) => PlayerPrefsMgr.SetInt(key, value);
}

using System.Globalization;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>Start-of-game targets, the value rewards of a game and the star chest's size.</summary>
public static partial class GlobalData
{
    public const int FirstReward = 7;
    public const int LastReward = 15;

    private static readonly string[] SnapKeys = BuildSnapKeys();
    private static readonly TARGET_TYPE[] MergeTargets = [TARGET_TYPE.MERGE_4, TARGET_TYPE.MERGE_5, TARGET_TYPE.MERGE_6];

    public static string TargetKey(TARGET_TYPE type) => "_Target_" + type;

    public static bool IsTargetDone(TARGET_TYPE type) => PlayerPrefsMgr.GetInt(TargetKey(type), 0) == 1;

    /// <summary>Marks every start-of-game target reached, as for a player who has played past them: no target window opens a game.</summary>
    public static void SetTargetsDone()
    {
        foreach (var target in MergeTargets)
            PlayerPrefsMgr.SetInt(TargetKey(target), 1);
        PlayerPrefsMgr.SetInt(TargetKey(TARGET_TYPE.HIGH_SCORE), 1);
    }

    /// <summary>The target of this game, if any; sets <see cref="_TargetComplete"/> once the merge targets are done.</summary>
    public static bool HasTarget(out TARGET_TYPE type)
    {
        _TargetComplete = false;
        type = TARGET_TYPE.NONE;
        if (_GuideRunning)
            return false;
        foreach (var target in MergeTargets)
        {
            if (!IsTargetDone(target))
            {
                type = target;
                return true;
            }
        }

        _TargetComplete = true;
        if (IsTargetDone(TARGET_TYPE.HIGH_SCORE))
            return false;
        PlayerPrefsMgr.SetInt(TargetKey(TARGET_TYPE.HIGH_SCORE), 1);
        type = TARGET_TYPE.HIGH_SCORE;
        return true;
    }

    /// <summary>Marks <paramref name="value"/> reached in this game; true when that is the first time (a target or a value reward is due).</summary>
    public static bool ShowTarget(int value)
    {
        if (_GuideRunning || value < 4)
            return false;
        var key = value switch
        {
            4 => TargetKey(TARGET_TYPE.MERGE_4),
            5 => TargetKey(TARGET_TYPE.MERGE_5),
            6 => TargetKey(TARGET_TYPE.MERGE_6),
            _ => SnapKey(value),
        };
        if (key is null || PlayerPrefsMgr.GetInt(key, 0) == 1)
            return false;
        PlayerPrefsMgr.SetInt(key, 1);
        return true;
    }

    /// <summary>The value rewards of a new game are offered again.</summary>
    public static void ResetTarget()
    {
        foreach (var key in SnapKeys)
            PlayerPrefsMgr.SetInt(key, 0);
    }

    /// <summary>Stars the next star chest needs: 3 for the first three, 4 for the fourth, then the level's, fixed when first needed.</summary>
    public static int _MaxStars
    {
        get
        {
            var index = _StarIndex;
            if (index < 3)
                return 3;
            if (index == 3)
                return 4;
            var key = "_StarIndex" + index.ToString(CultureInfo.InvariantCulture);
            var stars = PlayerPrefsMgr.GetInt(key, 0);
            if (stars != 0)
                return stars;
            var level = Msg.Send(MsgID.GetLv)?._I ?? 1;
            stars = LevelManager.GetSingleData(level)?._Stars ?? 0;
            if (stars <= 0)
                return 4;
            PlayerPrefsMgr.SetInt(key, stars);
            return stars;
        }
    }

    private static string? SnapKey(int value) => value is >= FirstReward and <= LastReward ? SnapKeys[value - FirstReward] : null;

    private static string[] BuildSnapKeys()
    {
        var keys = new string[LastReward - FirstReward + 1];
        for (var v = FirstReward; v <= LastReward; v++)
            keys[v - FirstReward] = "_SnapTarget_" + v.ToString(CultureInfo.InvariantCulture);
        return keys;
    }
}

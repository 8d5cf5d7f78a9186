using System.Globalization;
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;

namespace PuzzleBox.Benchmarks.games;

/// <summary>The dice game booted headless with its window open over a given board, the start targets done.</summary>
internal static class DiceBench
{
    public static GameHost Start(string saved)
    {
        var host = GameHost.BootGame();
        host.RunUntil(() => MainScript.iinst?._Root._MgrCtrl?._Data.Length > 0 && UIRoot.inst!._Data.Exists(w => w is DiceMain { _Exist: true }), maxSeconds: 20);
        foreach (var ui in UIRoot.inst!._Data.ToArray())
            ui.Close();
        host.RunFor(1);
        foreach (var type in new[] { TARGET_TYPE.MERGE_4, TARGET_TYPE.MERGE_5, TARGET_TYPE.MERGE_6, TARGET_TYPE.HIGH_SCORE })
            PlayerPrefsMgr.SetInt(GlobalData.TargetKey(type), 1);
        GlobalData._HigthScore = 1_000_000;
        PlayerPrefsMgr.SetString(DiceHistory.Key, saved);
        CommonUtils.Random = new Random(3);
        Msg.Send(MsgID.OpenDiceWnd);
        host.RunFor(1);
        return host;
    }

    /// <summary>The saved form of a board with <paramref name="dice"/> dice, none of them touching an equal one, cell 404 left free last.</summary>
    public static string Board(int dice)
    {
        var keys = DiceDataMgr.Keys.Take(dice).ToList();
        var values = keys.Select(k => ((((k / 100) + (2 * (k % 100))) % 5) + 1 + (((k / 100) + (k % 100)) % 2 * 5)).ToString(CultureInfo.InvariantCulture));
        return "{\"keys\":[" + string.Join(',', keys) + "],\"values\":[" + string.Join(',', values) + "]}";
    }
}

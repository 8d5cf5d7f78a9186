using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>
/// The unfinished game's board in "_DICE_HISTORY": cell keys and values (value + marking x 10000). Saved
/// after every merge chain; restored each time the game window is shown.
/// </summary>
public static class DiceHistory
{
    public const string Key = "_DICE_HISTORY";

    private static Serialization<int, int> _Record = new();

    /// <summary>A fresh save form; part of the process-wide reset.</summary>
    public static void ResetStatic() => _Record = new();

    public static void Save()
    {
        if (GlobalData._GuideRunning || GlobalData.GameStatus == GAME_STATUS.DAILY)
            return;
        var board = _Record.target;
        board.Clear();
        foreach (var (key, die) in DiceDataMgr._Datas)
            board[key] = die._ID + (die._SUPER_TYPE * 10000);

        PlayerPrefsMgr.SetString(Key, JsonUtil.toJson(_Record));
    }

    public static void Clear() => PlayerPrefsMgr.SetString(Key, string.Empty);

    /// <summary>Puts the saved dice back on an empty board (a full or empty save starts a new game), then runs <paramref name="callback"/>.</summary>
    public static void LoadHistory(Action? callback)
    {
        if (GlobalData._GuideRunning)
        {
            callback?.Invoke();
            return;
        }

        // The game is still on the board (the window was only hidden): the board is the game, and the save may
        // lag behind a merge chain that went on meanwhile, so reading it would bring merged dice back.
        if (DiceDataMgr._Datas.Count > 0)
        {
            DiceDataMgr.SetChildIndex();
            FactoryMgr.SetNull();
            callback?.Invoke();
            return;
        }

        var text = PlayerPrefsMgr.GetString(Key);
        if (string.IsNullOrEmpty(text))
        {
            GameCenter.ResetData();
            callback?.Invoke();
            return;
        }

        var record = Parse(text);
        if (record is null || record.keys.Count == 0 || record.keys.Count == 25)
        {
            PlayerPrefsMgr.SetString(Key, string.Empty);
            GameCenter.ResetData();
            callback?.Invoke();
            return;
        }

        var count = Math.Min(record.keys.Count, record.values.Count);
        for (var i = 0; i < count; i++)
        {
            var key = record.keys[i];
            var n = record.values[i];
            if (!DiceDataMgr.IsKey(key) || DiceDataMgr.ContainsKey(key) || n < -9999 || n > 59999)
                continue;
            var value = n % 10000;
            if (value is < 1 or > 15)
                continue;
            var die = UIDice.Take();
            DiceDataMgr.Add(key, die);
            die.SetValue(key, value, n / 10000);
        }

        DiceDataMgr.SetChildIndex();
        FactoryMgr.SetNull();
        callback?.Invoke();
    }

    /// <summary>The record, or null (with one log line) for a text that is not one.</summary>
    private static Serialization<int, int>? Parse(string text)
    {
        try
        {
            var record = System.Text.Json.JsonSerializer.Deserialize<Serialization<int, int>>(text, JsonUtil.Options);
            if (record is not null)
                return record;
        }
        catch (System.Text.Json.JsonException)
        {
        }

        Log.Warning($"DiceHistory: the saved board is not a board record; a new game starts.");
        return null;
    }
}

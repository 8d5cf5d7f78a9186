using System.Text.Json;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>
/// The daily puzzles of "cfg/daily/daily", one record {"target":[...]} a line, each integer a die marked
/// DAILY: value x 1000 + cell key. Puzzles are served in file order from the first line in every
/// process; once the file is used up it starts over. A line that is not a record placing at least one
/// die is skipped with a log line naming the file and line, and the next one is served.
/// </summary>
public static class DiceDaily
{
    public const string FilePath = "cfg/daily/daily";

    /// <summary>Integers above this place no die (their value would pass 15).</summary>
    public const int MaxCode = 15999;

    /// <summary>The lines of the puzzle file, loaded on first use.</summary>
    public static string[]? _Dailys;

    /// <summary>The line to serve next.</summary>
    public static int index;

    private static readonly List<int> _Codes = new(25);

    public static void ResetStatic()
    {
        _Dailys = null;
        index = 0;
        _Codes.Clear();
    }

    /// <summary>
    /// Reads the next puzzle, without touching the board: false (with an error in the log) when the file has
    /// none. The dice of the puzzle are then placed by <see cref="SetDaily"/>.
    /// </summary>
    public static bool Next()
    {
        var lines = _Dailys ??= Load();
        for (var tried = 0; tried < lines.Length; tried++)
        {
            var line = (index + tried) % lines.Length;
            if (!Parse(lines[line], _Codes))
            {
                Log.Warning($"DiceDaily: {FilePath} line {line + 1} is not a puzzle record; the next puzzle is served.");
                continue;
            }

            index = line + 1;
            return true;
        }

        _Codes.Clear();
        Log.Error($"DiceDaily: {FilePath} holds no puzzle; no daily game can start.");
        return false;
    }

    /// <summary>Places the puzzle read by <see cref="Next"/>: one DAILY die for each integer whose cell is free.</summary>
    public static void SetDaily()
    {
        foreach (var n in _Codes)
        {
            var key = n % 1000;
            if (DiceDataMgr.ContainsKey(key))
                continue;
            var die = UIDice.Take();
            DiceDataMgr.Add(key, die);
            die.SetValue(key, n / 1000, (int)SUPER_DICE.DAILY);
        }

        _Codes.Clear();
        DiceDataMgr.SetChildIndex();
    }

    /// <summary>
    /// The integers of a line that place a die, into <paramref name="codes"/>; false for a line that is not an
    /// integer-list record or places none. Integers off the board or above <see cref="MaxCode"/> are dropped
    /// silently, as are repeats of a cell (the first one stands).
    /// </summary>
    public static bool Parse(string line, List<int> codes)
    {
        codes.Clear();
        Serialization<int>? record;
        try
        {
            record = JsonSerializer.Deserialize<Serialization<int>>(line, JsonUtil.Options);
        }
        catch (JsonException)
        {
            return false;
        }

        if (record is null)
            return false;
        foreach (var n in record.target)
        {
            if (n > MaxCode || n < 1000 || !DiceDataMgr.IsKey(n % 1000) || codes.Exists(c => c % 1000 == n % 1000))
                continue;
            codes.Add(n);
        }

        return codes.Count > 0;
    }

    private static string[] Load()
    {
        var text = Platform.IsBooted ? Platform.Resources.LoadText(FilePath) : null;
        if (text is null)
            return [];
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
            lines[i] = lines[i].TrimEnd('\r');
        // The file ends with a line feed: no puzzle after it.
        return text.EndsWith('\n') ? lines[..^1] : lines;
    }
}

using System.Text.Json;
using Dice;
using PuzzleBox.Game.core;

namespace PuzzleBox.App.Bots.Dice;

/// <summary>
/// The rules of the dice game the bot checks after every frame: every die on a valid cell with a value of
/// 1..15; the score moving only by the scoring rules (a placed die's face, a merge's size x 2 to its value);
/// the board counters agreeing with the board; every save restoring to the board it was made from.
/// </summary>
public sealed class DiceRules : MessagerBase
{
    private readonly Dictionary<int, int> _before = new(25);
    private readonly Dictionary<int, int> _now = new(25);
    private int _steps;
    private int _score;
    private string _saved = string.Empty;

    public DiceRules()
    {
        Bind(MsgID.PlayClipSound, OnSound);
    }

    /// <summary>Registers later, in <see cref="Start"/>: the bus of the run exists only then.</summary>
    public override void InitBind()
    {
    }

    /// <summary>Placed dice seen so far (each die of a pair counts).</summary>
    public int Placed { get; private set; }

    /// <summary>Registers with the bus and takes the board as it is now.</summary>
    public void Start()
    {
        MessageCenter._BindMessger(this);
        Snapshot(_before);
        _score = GlobalData._Score;
        _saved = PlayerPrefsMgr.GetString(DiceHistory.Key);
    }

    /// <summary>The first broken rule this frame, or null.</summary>
    public string? Check()
    {
        foreach (var (key, die) in DiceDataMgr._Datas)
        {
            if (!DiceDataMgr.IsKey(key) || die._Key != key || die._X != key / 100 || die._Y != key % 100)
                return $"the die on cell {key} says it is on {die._Key} ({die._X}, {die._Y})";
            if (die._ID is < 1 or > 15)
                return $"the die on cell {key} has the value {die._ID}";
        }

        Snapshot(_now);
        var problem = CheckScore();
        _steps = 0;
        _before.Clear();
        foreach (var (k, v) in _now)
            _before[k] = v;
        return problem ?? CheckSave();
    }

    /// <summary>The board counters of a fresh scan against a count of the board.</summary>
    public static string? CheckCounters()
    {
        GameCenter.RefreshGrid();
        int empty = 0, doubleEmpty = 0, max = 1, min = 999;
        foreach (var key in DiceDataMgr.Keys)
        {
            if (DiceDataMgr.TryGetValue(key, out var die))
            {
                max = Math.Max(max, die._ID);
                min = Math.Min(min, die._ID);
                continue;
            }

            empty++;
            var c = key / 100;
            var r = key % 100;
            if ((r > 0 && !DiceDataMgr.ContainsKey(key - 1)) || (r < 4 && !DiceDataMgr.ContainsKey(key + 1))
                || (c > 0 && !DiceDataMgr.ContainsKey(key - 100)) || (c < 4 && !DiceDataMgr.ContainsKey(key + 100)))
                doubleEmpty++;
        }

        var counted = (empty, doubleEmpty, max, min);
        var scanned = (GameCenter._EmptyGrid, GameCenter._DoubleEmptyGrid, GameCenter._MaxID, GameCenter._MinID);
        return counted == scanned ? null : $"the board scan says {scanned} where the board has {counted}";
    }

    private string? CheckScore()
    {
        var score = GlobalData._Score;
        if (score == 0)
        {
            _score = 0;
            return null;
        }

        var appeared = 0L;
        foreach (var (k, v) in _now)
        {
            if (!_before.ContainsKey(k))
            {
                appeared += v % 10000;
                Placed++;
            }
        }

        var expected = _score + appeared;
        if (_steps > 1)
            return $"{_steps} merge steps in one frame";
        if (_steps == 1)
        {
            var promoted = _now.Where(p => _before.TryGetValue(p.Key, out var b) && b % 10000 != p.Value % 10000).ToList();
            var gone = _before.Where(p => !_now.ContainsKey(p.Key)).ToList();
            if (promoted.Count == 1)
            {
                var value = _before[promoted[0].Key] % 10000;
                if (promoted[0].Value % 10000 != value + 1 || gone.Count < 2 || gone.Any(g => g.Value % 10000 != value))
                    return $"a merge step left the board {Describe(_now)} from {Describe(_before)}";
                expected += (gone.Count + 1L) << value;
            }
            else if (promoted.Count == 0 && gone.Count >= 3 && gone.All(g => g.Value % 10000 == 15))
            {
                expected += (long)gone.Count << 15;
            }
            else
            {
                return $"a merge step left the board {Describe(_now)} from {Describe(_before)}";
            }
        }

        if (score != expected)
            return $"the score is {score}, the scoring rules give {expected}";
        _score = score;
        return null;
    }

    private string? CheckSave()
    {
        var saved = PlayerPrefsMgr.GetString(DiceHistory.Key);
        if (ReferenceEquals(saved, _saved) || saved == _saved)
            return null;
        _saved = saved;
        if (GlobalData.GameStatus != GAME_STATUS.NONE)
            return null;
        if (_now.Count == 25)
            return null;
        var restored = Restore(saved);
        if (restored is null)
            return $"the saved board is not a board record: {saved}";
        return restored.Count == _now.Count && restored.All(p => _now.TryGetValue(p.Key, out var v) && v == p.Value)
            ? null
            : $"the saved board {Describe(restored)} does not restore the board {Describe(_now)}";
    }

    /// <summary>The board the saved text restores to, by the restore rules (values 1..15, first entry of a cell).</summary>
    private static Dictionary<int, int>? Restore(string saved)
    {
        var board = new Dictionary<int, int>();
        if (saved.Length == 0)
            return board;
        Serialization<int, int>? record;
        try
        {
            record = JsonSerializer.Deserialize<Serialization<int, int>>(saved, JsonUtil.Options);
        }
        catch (JsonException)
        {
            return null;
        }

        if (record is null)
            return null;
        // A full board is never restored (the game it belongs to has no move left): a new game starts instead.
        if (record.keys.Count == 25)
            return null;
        for (var i = 0; i < Math.Min(record.keys.Count, record.values.Count); i++)
        {
            var n = record.values[i];
            if (n is >= -9999 and <= 59999 && n % 10000 is >= 1 and <= 15 && DiceDataMgr.IsKey(record.keys[i]))
                board.TryAdd(record.keys[i], n);
        }

        return board;
    }

    private static void Snapshot(Dictionary<int, int> into)
    {
        into.Clear();
        foreach (var (key, die) in DiceDataMgr._Datas)
            into[key] = die._ID + (die._SUPER_TYPE * 10000);
    }

    private static string Describe(Dictionary<int, int> board) =>
        "[" + string.Join(' ', board.OrderBy(p => p.Key).Select(p => FormattableString.Invariant($"{p.Key}:{p.Value}"))) + "]";

    private IMsgRst? OnSound(IMsg msg)
    {
        // The sounds of the merge steps, one a step.
        if (msg is MsgString { _Value: "骰子合成" or "连续2次合成" or "连续3次合成" or "≥ 4次合成" })
            _steps++;
        return null;
    }
}

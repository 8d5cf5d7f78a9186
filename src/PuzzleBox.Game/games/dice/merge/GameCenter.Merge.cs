using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// The merge engine: every 0.5 s one group of three or more touching equal dice becomes one die of the
/// next value, scoring the group's size times 2 to the value; the chain ends with a save, the combo
/// banners and, 0.5 s later, the end-of-step check.
/// </summary>
public static partial class GameCenter
{
    public const float StepSeconds = 0.5f;
    public const float BannerMargin = 240f;

    public static readonly List<UIDice> _Datas = new(25);
    public static readonly List<int> _MatchDatas = new(25);

    /// <summary>Merge steps in the current chain.</summary>
    public static int _Index;

    /// <summary>The die that received the last merge; the combo banner shows above it.</summary>
    public static UIDice? _Target;

    private static readonly Comparison<UIDice> ByValue = static (x, y) => x._ID < y._ID ? -1 : 1;
    private static readonly Action<object?> NextStep = static _ => Loop(true);
    private static readonly Action<object?> FirstStep = static _ => Loop(false);
    private static readonly Action<object?> CheckLater = static _ => OtCheck();

    /// <summary>Starts a chain <paramref name="seconds"/> from now (after a drop).</summary>
    public static void LoopLater(float seconds) => Timers.CallLater(seconds, FirstStep, null);

    /// <summary>One step of the chain; false starts a new chain.</summary>
    public static void Loop(bool flag)
    {
        if (!flag)
            _Index = 0;
        _Datas.Clear();
        _Datas.AddRange(DiceDataMgr._Datas.Values);
        _Datas.Sort(ByValue);
        UIDice? seed = null;
        foreach (var die in _Datas)
        {
            if (!die._Match && CheckMatch(die._ID, die._X, die._Y))
            {
                seed = die;
                break;
            }
        }

        if (seed is not null)
        {
            _Index++;
            _MatchDatas.Clear();
            _MatchDatas.Add(seed._Key);
            seed._Match = true;
            FindPath(seed);
            PlayEffect();
            return;
        }

        DiceHistory.Save();
        if (_Index > 1 && _Target is { } target)
        {
            var top = target.GlobalCenter - new Vector2(0f, (target._Go?.Height ?? 0f) * 0.5f);
            // The banners are wider than a cell: kept inside the screen above a die at the edge.
            var x = Math.Clamp(top.X, BannerMargin, (UIRoot.StageRoot?.Width ?? 720f) - BannerMargin);
            UICombo.Get(x, top.Y, _Index);
            UIGood.Get(x, top.Y - 90f, _Index);
        }

        Timers.CallLater(StepSeconds, CheckLater, null);
    }

    /// <summary>Whether the die at (column, row) has two or more uncollected neighbours of <paramref name="value"/>.</summary>
    public static bool CheckMatch(int value, int column, int row)
    {
        var count = 0;
        if (Up(value, column, row) is not null)
            count++;
        if (Dwon(value, column, row) is not null)
            count++;
        if (Left(value, column, row) is not null)
            count++;
        if (Right(value, column, row) is not null)
            count++;
        return count >= 2;
    }

    /// <summary>Collects the rest of the group by a depth-first fill: up, down, left, right.</summary>
    public static void FindPath(UIDice die)
    {
        Collect(Up(die._ID, die._X, die._Y));
        Collect(Dwon(die._ID, die._X, die._Y));
        Collect(Left(die._ID, die._X, die._Y));
        Collect(Right(die._ID, die._X, die._Y));
    }

    /// <summary>Picks the receiving die, merges the others into it, scores, promotes it and schedules the next step.</summary>
    public static void PlayEffect()
    {
        UIDice? target = null;
        var best = 1;
        foreach (var key in _MatchDatas)
        {
            if (!DiceDataMgr.TryGetValue(key, out var die))
                continue;
            var count = DiceCheck.Loop(key, die._ID + 1);
            if (count > best)
            {
                best = count;
                target = die;
            }
        }

        if (target is null)
        {
            foreach (var key in _MatchDatas)
            {
                if (DiceDataMgr.TryGetValue(key, out var die) && (target is null || die._DropTime > target._DropTime))
                    target = die;
            }
        }

        if (target is null)
            return;
        _Target = target;
        var value = target._ID;
        var at = target._Go?.Position ?? Vector2.Zero;
        foreach (var key in _MatchDatas)
        {
            if (key == target._Key || !DiceDataMgr.TryGetValue(key, out var die))
                continue;
            GlobalData.ColorEffect(die);
            die.Merge(at);
        }

        var score = GetScore(value);
        GlobalData._Score += score;
        var top = target.GlobalCenter - new Vector2(0f, (target._Go?.Height ?? 0f) * 0.5f);
        UIFont.Get(top.X, top.Y, UIFont.Plus(score), FONT_COLOR.BLUE, 2f);
        target.AddID();
        PlaySound();
        Timers.CallLater(StepSeconds, NextStep, null);
    }

    /// <summary>The score of the current group: its size times 2 to <paramref name="power"/>.</summary>
    public static int GetScore(int power) => _MatchDatas.Count * (1 << power);

    public static void PlaySound() => Msg.PlaySound(_Index switch
    {
        < 2 => "骰子合成",
        2 => "连续2次合成",
        3 => "连续3次合成",
        _ => "≥ 4次合成",
    });

    public static UIDice? Up(int value, int column, int row) => row > 0 ? Same(value, (column * 100) + row - 1) : null;

    public static UIDice? Dwon(int value, int column, int row) => row <= 3 ? Same(value, (column * 100) + row + 1) : null;

    public static UIDice? Left(int value, int column, int row) => column > 0 ? Same(value, ((column - 1) * 100) + row) : null;

    public static UIDice? Right(int value, int column, int row) => column <= 3 ? Same(value, ((column + 1) * 100) + row) : null;

    private static UIDice? Same(int value, int key) =>
        DiceDataMgr.TryGetValue(key, out var die) && die._ID == value && !die._Match ? die : null;

    private static void Collect(UIDice? die)
    {
        if (die is null || die._Match)
            return;
        die._Match = true;
        _MatchDatas.Add(die._Key);
        FindPath(die);
    }
}

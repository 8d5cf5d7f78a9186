using PuzzleBox.Game.config;
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>
/// Draws the offered sets: a single die or a pair of different values, weighted by the "merge" table
/// column of the board's highest value, with a rare special marking (each kind at most once a game).
/// </summary>
public static class FactoryMgr
{
    /// <summary>Sets drawn in this game; 1 for the first.</summary>
    public static int _Index;

    /// <summary>While above 0 every draw is a single die.</summary>
    public static int _SingleCount = 1;

    public static DiceInfo? _cur;

    /// <summary>The next draw must differ from the set thrown away.</summary>
    public static bool _IsShuffle;

    public static int _A;
    public static int _B;

    /// <summary>The current set; drawn when there is none, after a fresh board scan.</summary>
    public static DiceInfo _Current
    {
        get
        {
            if (_cur is null)
            {
                GameCenter.RefreshGrid();
                _Index++;
                SetCurrent();
                if (_IsShuffle)
                {
                    _IsShuffle = false;
                    while (_cur!.a == _A && _cur.b == _B)
                    {
                        SetNull();
                        SetCurrent();
                    }
                }
            }

            _A = _cur!.a;
            _B = _cur.b;
            return _cur;
        }
    }

    public static void SetNull()
    {
        PoolsMgr.Reset(_cur);
        _cur = null;
    }

    /// <summary>Draws a fresh set into <see cref="_cur"/>.</summary>
    public static void SetCurrent()
    {
        var set = PoolsMgr.Get(PoolType.DiceInfo) as DiceInfo ?? new DiceInfo();
        _cur = set;
        if (GlobalData._GuideRunning)
        {
            switch (_Index)
            {
                case 1: set.SetValue(true, 1, 0); break;
                case 2: set.SetValue(false, 3, 2); break;
                case 4: set.SetValue(true, 3, 0); break;
                default: set.SetValue(false, 1, 2); break;
            }

            return;
        }

        var m = GameCenter._MaxID == 1 ? 2 : GameCenter._MaxID;
        var random = CommonUtils.Random;
        if (GameCenter._DoubleEmptyGrid > 0)
        {
            var r = random.Next(0, 100);
            if (r % 2 == 1 && _SingleCount <= 0)
            {
                var v = RandomID(1, m);
                int w;
                do
                {
                    w = RandomID(1, m);
                }
                while (w == v);
                set.SetValue(false, v, w);
                return;
            }

            _SingleCount--;
        }

        set.SetValue(true, RandomID(1, m), 0);
    }

    /// <summary>The weight of <paramref name="id"/> when the board's highest value is <paramref name="max"/>.</summary>
    public static int GetIndex(int id, int max)
    {
        if (id is < 1 or > 16 || max is < 4 or > 15)
            return 0;
        return MergeManager.GetSingleData(id)?.Weight(max) ?? 0;
    }

    /// <summary>A value for the offer: uniform in min..max below 4, else by the weights of the max column.</summary>
    public static int RandomID(int min, int max)
    {
        var random = CommonUtils.Random;
        if (max < 4)
            return random.Next(min, max + 1);
        var total = GetIndex(16, max);
        if (total <= 0)
            return 1;
        var r = random.Next(0, total);
        var s = 0;
        for (var id = 1; id <= max; id++)
        {
            var w = GetIndex(id, max);
            if (s <= r && r < s + w)
                return id;
            s += w;
        }

        return 1;
    }

    /// <summary>Rolls the set's special marking once; each kind is generated at most once a game.</summary>
    public static void RollSuper(DiceInfo set)
    {
        var a = CommonUtils.Random.Next(0, 1000);
        var super = SUPER_DICE.NONE;
        if (a is >= 500 and <= 700 && _Index >= 10 && GlobalData._HasStar == 0)
        {
            super = SUPER_DICE.STAR;
            GlobalData._HasStar = 1;
        }
        else if (GameCenter._MaxID > 5 && _Index > 30 && a is >= 100 and <= 150 && GlobalData._HasChest == 0)
        {
            super = SUPER_DICE.CHEST;
            GlobalData._HasChest = 1;
        }
        else if (GameCenter._MaxID > 5 && _Index > 30 && a is >= 300 and <= 350 && GlobalData._HasLucy == 0)
        {
            super = SUPER_DICE.LUCKY;
            GlobalData._HasLucy = 1;
        }
        else if (GameCenter._MaxID > 6 && a is >= 400 and <= 450 && _Index > 30 && GlobalData._HasSpRev == 0)
        {
            super = SUPER_DICE.REVIVE;
            GlobalData._HasSpRev = 1;
        }

        if (a % 2 == 1 && !set.single)
            set._SuperID2 = (int)super;
        else
            set._SuperID1 = (int)super;
    }

    public static void ResetStatic()
    {
        _Index = 0;
        _SingleCount = 1;
        _cur = null;
        _IsShuffle = false;
        _A = 0;
        _B = 0;
    }
}

using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>One page of the calendar: its grid cells, its stars and its month rewards.</summary>
public sealed class ChallengeMonth
{
    /// <summary>A grid cell before the month's 1st.</summary>
    public const int Blank = -1;

    public const int MaxStar = 25;

    public static readonly int[] _Rewards_Star = [3, 7, 14, 25];
    public static readonly int[] _Rewards_Coin = [50, 100, 200, 300];

    public static readonly string[] _MonthName = ["一月", "二月", "三月", "四月", "五月", "六月", "七月", "八月", "九月", "十月", "十一月", "十二月"];

    public int _CurrentYear { get; private set; }

    public int _CurrentMonth { get; private set; }

    /// <summary>Weekday of the 1st, Sunday 0.</summary>
    public int _CurrentDayWeek { get; private set; }

    public int _CurentDayNum { get; private set; }

    /// <summary>One <see cref="Blank"/> per weekday before the 1st, then the days 1 to <see cref="_CurentDayNum"/>.</summary>
    public List<int> _Data { get; } = [];

    public ChallengeMonth(int year, int month) => Show(year, month);

    public void Show(int year, int month)
    {
        _CurrentYear = year;
        _CurrentMonth = month;
        _CurrentDayWeek = (int)new DateTime(year, month, 1).DayOfWeek;
        _CurentDayNum = DateTime.DaysInMonth(year, month);
        _Data.Clear();
        for (var i = 0; i < _CurrentDayWeek; i++)
            _Data.Add(Blank);
        for (var d = 1; d <= _CurentDayNum; d++)
            _Data.Add(d);
    }

    public void Previous() => Show(_CurrentMonth == 1 ? _CurrentYear - 1 : _CurrentYear, _CurrentMonth == 1 ? 12 : _CurrentMonth - 1);

    public void Next() => Show(_CurrentMonth == 12 ? _CurrentYear + 1 : _CurrentYear, _CurrentMonth == 12 ? 1 : _CurrentMonth + 1);

    public int DayKey(int day) => ChallengeData.DayKey(_CurrentYear, _CurrentMonth, day);

    /// <summary>The days of this page with a star.</summary>
    public int StarredDays()
    {
        var n = 0;
        for (var d = 1; d <= _CurentDayNum; d++)
        {
            if (ChallengeData.GetStar(DayKey(d)) > 0)
                n++;
        }

        return n;
    }

    /// <summary>The key that marks reward <paramref name="index"/> of this month as claimed, e.g. 20261200_Reward2.</summary>
    public string RewardKey(int index) => $"{ChallengeData.DayKey(_CurrentYear, _CurrentMonth, 0)}_Reward{index}";

    public bool Claimed(int index) => PlayerPrefsMgr.GetInt(RewardKey(index), 0) == 1;

    public bool CanClaim(int index, int stars) => stars >= _Rewards_Star[index] && !Claimed(index);

    /// <summary>Marks the reward claimed and answers its coins, or 0 when it cannot be claimed.</summary>
    public int Claim(int index, int stars)
    {
        if (!CanClaim(index, stars))
            return 0;
        PlayerPrefsMgr.SetInt(RewardKey(index), 1, true);
        return _Rewards_Coin[index];
    }
}

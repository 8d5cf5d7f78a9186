using System.Globalization;
using PuzzleBox.Game.core;
using VantiroStudio;

namespace PuzzleBox.Game.games.blocks.Sudu;

/// <summary>
/// The block puzzle's best scores of the current day, week, month and year, each kept under a key of its period.
/// The bests only rise; a new period's key gets a value once a score beats the best held from before.
/// </summary>
public sealed class SuduLog
{
    private int day;
    private int week;
    private int month;
    private int _year;

    public SuduLog()
    {
        _BestDay = PlayerPrefsMgr.GetInt(_SuduDayKey, 0);
        _BestWeek = PlayerPrefsMgr.GetInt(_SuduWeekKey, 0);
        _BestMonth = PlayerPrefsMgr.GetInt(_SuduMonthKey, 0);
        _BestYear = PlayerPrefsMgr.GetInt(_SuduYearKey, 0);
    }

    public static string _SuduDayKey => "SuduLog Day" + Key(TimeUtils._DayKey);

    public static string _SuduWeekKey => "SuduLog Week" + Key(TimeUtils._WeekKey);

    public static string _SuduMonthKey => "SuduLog Month" + Key(TimeUtils._MonthKey);

    public static string _SuduYearKey => "SuduLog Year" + Key(TimeUtils._Year);

    public int _BestDay
    {
        get => day;
        set => Raise(ref day, value, _SuduDayKey);
    }

    public int _BestWeek
    {
        get => week;
        set => Raise(ref week, value, _SuduWeekKey);
    }

    public int _BestMonth
    {
        get => month;
        set => Raise(ref month, value, _SuduMonthKey);
    }

    public int _BestYear
    {
        get => _year;
        set => Raise(ref _year, value, _SuduYearKey);
    }

    /// <summary>Offers a new all-time best to the four periods.</summary>
    public void Offer(int best)
    {
        _BestDay = best;
        _BestMonth = best;
        _BestWeek = best;
        _BestYear = best;
    }

    private static string Key(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Raise(ref int held, int value, string key)
    {
        if (value <= held)
            return;
        held = value;
        PlayerPrefsMgr.SetInt(key, value);
    }
}

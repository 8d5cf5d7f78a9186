namespace VantiroStudio;

/// <summary>
/// Numeric keys of the device's local date, under which features store daily and periodic data.
/// The date comes from <see cref="Clock"/>, which tests replace.
/// </summary>
public static class TimeUtils
{
    /// <summary>Source of the current date and time.</summary>
    public static TimeProvider Clock { get; set; } = SystemClock;

    public static int _Year => Today.Year;

    /// <summary>1 to 12.</summary>
    public static int _Month => Today.Month;

    /// <summary>Day of the year, 1 to 366.</summary>
    public static int _Day => Today.DayOfYear;

    /// <summary>The weekday (Sunday 0) on which the year's first week is counted to start.</summary>
    public static int _FirstWeekOnYear => FirstWeekOnYear(Today);

    /// <summary>Year x 1000 + day of the year.</summary>
    public static int _DayKey
    {
        get
        {
            var today = Today;
            return (today.Year * 1000) + today.DayOfYear;
        }
    }

    /// <summary>Year x 100 + week number; grows by one every seven days within a year.</summary>
    public static int _WeekKey
    {
        get
        {
            var today = Today;
            return (today.Year * 100) + ((today.DayOfYear + FirstWeekOnYear(today)) / 7);
        }
    }

    /// <summary>Year x 100 + month.</summary>
    public static int _MonthKey
    {
        get
        {
            var today = Today;
            return (today.Year * 100) + today.Month;
        }
    }

    /// <summary>Back to the system clock; part of the process-wide reset.</summary>
    public static void ResetStatic() => Clock = SystemClock;

    private static int FirstWeekOnYear(DateTime today) => ((int)today.DayOfWeek - (today.DayOfYear % 7) + 7) % 7;

    // The game's one reading of the system clock: everything else asks Clock.
#pragma warning disable RS0030
    private static TimeProvider SystemClock => TimeProvider.System;
#pragma warning restore RS0030

    private static DateTime Today => Clock.GetLocalNow().DateTime;
}

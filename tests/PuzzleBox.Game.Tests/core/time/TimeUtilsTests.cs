/*
 * Pins how the date keys of TimeUtils follow the clock assigned to TimeUtils.Clock. Each test
 * installs a fixed clock before its first read of a key. That clock is static, so the constructor
 * and Dispose both call StaticState.ResetAll to keep one test's date out of the next.
 */
using PuzzleBox.Game.core;
using VantiroStudio;
using Xunit;

namespace PuzzleBox.Game.Tests.core.time;

public sealed class TimeUtilsTests : IDisposable
{
    private static readonly TimeZoneInfo Tokyo = TimeZoneInfo.CreateCustomTimeZone("Test+9", TimeSpan.FromHours(9), "Test+9", "Test+9");

    public TimeUtilsTests() => StaticState.ResetAll();

    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void The_keys_come_from_the_local_date()
    {
        // 20:00 UTC on 31 January is already 1 February in a zone nine hours ahead.
        TimeUtils.Clock = new FixedTimeProvider(new DateTimeOffset(2026, 1, 31, 20, 0, 0, TimeSpan.Zero), Tokyo);

        // _Day counts from the start of the year: 31 days of January plus 1 give 32, so the day
        // key is 2026032.
        Assert.Equal((2026, 2, 32), (TimeUtils._Year, TimeUtils._Month, TimeUtils._Day));
        Assert.Equal((2026 * 1000) + 32, TimeUtils._DayKey);
        Assert.Equal((2026 * 100) + 2, TimeUtils._MonthKey);
    }

    [Fact]
    public void The_month_key_of_march_2026()
    {
        TimeUtils.Clock = new FixedTimeProvider(new DateTimeOffset(2026, 3, 15, 12, 0, 0, TimeSpan.Zero));

        Assert.Equal(202603, TimeUtils._MonthKey);
    }

    [Fact]
    public void The_week_key_grows_by_one_every_seven_days_and_turns_on_sundays()
    {
        var clock = new FixedTimeProvider(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        TimeUtils.Clock = clock;
        var previous = TimeUtils._WeekKey;

        for (var day = 2; day <= 365; day++)
        {
            clock.UtcNow = clock.UtcNow.AddDays(1);
            var key = TimeUtils._WeekKey;
            // 1 January 2026 is a Thursday, so the first step comes on day 4.
            Assert.Equal(clock.UtcNow.DayOfWeek == DayOfWeek.Sunday ? previous + 1 : previous, key);
            // Day 8 is the first whose date a week earlier still lies in the tested range.
            if (day > 7)
            {
                clock.UtcNow = clock.UtcNow.AddDays(-7);
                var weekBefore = TimeUtils._WeekKey;
                clock.UtcNow = clock.UtcNow.AddDays(7);
                Assert.Equal(weekBefore + 1, key);
            }

            previous = key;
        }
    }
}

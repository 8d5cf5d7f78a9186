namespace PuzzleBox.Game.Tests.core.time;

/// <summary>A wall clock that stands where the test puts it, in a time zone of the test's choice.</summary>
internal sealed class FixedTimeProvider(DateTimeOffset utcNow, TimeZoneInfo? zone = null) : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = utcNow;

    public override TimeZoneInfo LocalTimeZone { get; } = zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => UtcNow;
}

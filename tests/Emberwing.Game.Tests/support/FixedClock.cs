namespace Emberwing.Game.Tests.Support;

/// <summary>A wall clock that stands where a test puts it: by default at noon UTC of a date, in a UTC time zone.</summary>
sealed class FixedClock(DateTimeOffset now, TimeZoneInfo zone) : TimeProvider
{
    public FixedClock(DateOnly date) : this(new DateTimeOffset(date.ToDateTime(new TimeOnly(12, 0)), TimeSpan.Zero), TimeZoneInfo.Utc) { }

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => zone;
}

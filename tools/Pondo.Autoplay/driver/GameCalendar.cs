namespace Pondo.Autoplay;

/// <summary>
/// The date of a headless game: it begins on a fixed day and moves with the frames, or when it is set.
/// </summary>
public sealed class GameCalendar : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 10, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}

namespace Porchlight.Ui;

/// <summary>
/// The one way that the game writes a span of time, in the player's language: its largest unit and the next one, "2h 15m", "3d 4h",
/// "45s". Timers, rewards, toasts and labels all come here, so that no screen mixes two ways.
/// </summary>
public static class TimeText
{
    static readonly (string Key, string English, long Seconds)[] Units =
    [
        ("time.days", "{0}d", TimeSpan.SecondsPerDay),
        ("time.hours", "{0}h", TimeSpan.SecondsPerHour),
        ("time.minutes", "{0}m", TimeSpan.SecondsPerMinute),
        ("time.seconds", "{0}s", 1),
    ];

    /// <summary>A span, cut to whole seconds, as a countdown shows it; what has run out reads as no seconds at all.</summary>
    public static string Of(TimeSpan span) => OfSeconds((long)Math.Max(0, Math.Floor(span.TotalSeconds)));

    public static string OfSeconds(long seconds)
    {
        seconds = Math.Max(0, seconds);
        var first = Array.FindIndex(Units, unit => seconds >= unit.Seconds);
        if (first < 0)
            return Unit(Units[^1], 0);

        var largest = Unit(Units[first], seconds / Units[first].Seconds);
        var rest = seconds % Units[first].Seconds;
        return first + 1 < Units.Length && rest / Units[first + 1].Seconds is > 0 and var next
            ? $"{largest} {Unit(Units[first + 1], next)}"
            : largest;
    }

    /// <summary>
    /// The wait for the next life, which ticks by the second beside the heart: "19:58" in every language, since the units crowded the
    /// top bar's pill. Only a span under an hour is a clock.
    /// </summary>
    public static string Clock(TimeSpan span) => span < TimeSpan.FromHours(1)
        ? $"{(int)Math.Max(0, span.TotalMinutes)}:{Math.Max(0, span.Seconds):00}"
        : Of(span);

    /// <summary>An amount of hours, as the content gives infinite lives: "0.5" reads "30m", "1.5" reads "1h 30m".</summary>
    public static string OfHours(double hours) => OfSeconds((long)Math.Round(hours * TimeSpan.SecondsPerHour));

    // A unit that a language writes out takes the form of its count: "1 Tag", "2 Tage".
    static string Unit((string Key, string English, long Seconds) unit, long count) =>
        Texts.CountedForm(unit.Key, unit.English, count).Formatted(count);
}

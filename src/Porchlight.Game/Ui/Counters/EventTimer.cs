namespace Porchlight.Ui;

/// <summary>Words a span of time in the player's language: a remaining time in its largest unit, or a short count of hours or minutes.</summary>
public static class EventTimer
{
    /// <summary>A count of hours as reward labels and long timers show it, such as "2h".</summary>
    public static string Hours(int hours) => Texts.Get("hours_item", "{0}h").Formatted(hours);

    /// <summary>A count of minutes, such as "30m".</summary>
    public static string Minutes(int minutes) => Texts.Get("minutes_item", "{0}m").Formatted(minutes);

    public static string GetTimeStringFromSeconds(long seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Days: >= 1 and var days } => Counted(days, "piggy.main.daysleft.singular", "piggy.main.daysleft.plural", "{0} DAYS"),
        { Hours: >= 1 and var hours } => Counted(hours, "time.hours.singular", "time.hours.plural", "{0} HOURS"),
        { Minutes: >= 1 and var minutes } => Counted(minutes, "time.minutes.singular", "time.minutes.plural", "{0} MINUTES"),
        _ => Texts.Get("time.minutes.singular", "{0} MINUTE").Formatted(seconds >= 1 ? 1 : 0),
    };

    static string Counted(int count, string singularKey, string pluralKey, string english) =>
        Texts.Get(count == 1 ? singularKey : pluralKey, english).Formatted(count);
}

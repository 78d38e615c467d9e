namespace Porchlight.Ui;

/// <summary>Words a remaining time in its largest unit.</summary>
public static class EventTimer
{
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

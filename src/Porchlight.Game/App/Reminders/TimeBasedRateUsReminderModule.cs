/*
 * Decides from the time played whether to ask for a rating now. The number of reminders shown is
 * kept in the preferences, so the schedule continues over restarts of the game.
 */
namespace Porchlight.App;

/// <summary>Says when, by time played, to ask for a rating.</summary>
public sealed class TimeBasedRateUsReminderModule : RateUsReminderModule
{
    static readonly Setting<int> keyFirstTime = new("rateusreminder.firsttime", 40);
    static readonly Setting<int> keyNextTimeDivider = new("rateusreminder.nexttimedivider", 60);
    static readonly Setting<bool> keyEnabled = new("rateusreminder.enabled", true);

    public bool IsRateUsReminderEnabled() => Read(keyEnabled);

    /// <summary>A yes counts as a reminder shown.</summary>
    public bool HasToShowRateReminder(long passedTime)
    {
        var shown = Preferences.GetInt(ShownKey);
        // With the defaults 40 and 60, reminders fall due once the time exceeds 40, then 100, then
        // 160.
        var schedule = new ReminderSchedule(Read(keyFirstTime), Read(keyNextTimeDivider));
        if (HasRated || !IsRateUsReminderEnabled() || !schedule.IsDue(passedTime, shown))
            return false;
        Preferences.SetInt(ShownKey, shown + 1);
        return true;
    }
}

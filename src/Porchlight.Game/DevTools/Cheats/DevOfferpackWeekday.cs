using System.Globalization;

namespace Porchlight.DevTools;

/// <summary>
/// Has the offer-targeting service told a day of the week that a tester types, Sunday 0 to Saturday 6: the next such day from now,
/// at the present time of day.
/// </summary>
public sealed class DevOfferpackWeekday : Component
{
    protected override void OnFirstFrame() => Owner.Require<TextField>().Changed.Add(SetWeekday);

    public static void SetWeekday(string typed)
    {
        var day = (DayOfWeek)Math.Clamp(CheatKit.WholeNumber(typed) ?? 0, 0, 6);
        var moment = NextDate(Clock.Now, day);
        Preferences.SetString(QuilletParams.TimestampOverrideKey, Misc.ConvertToTimestamp(moment).ToString(CultureInfo.InvariantCulture));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Setting offerpack weekday to {0}", day));
    }

    /// <summary>Today when it is that day, else one of the next six days.</summary>
    public static DateTime NextDate(DateTime from, DayOfWeek day) => from.AddDays(((int)day - (int)from.DayOfWeek + 7) % 7);
}

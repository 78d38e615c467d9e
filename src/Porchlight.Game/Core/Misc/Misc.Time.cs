using System.Globalization;

namespace Porchlight.Core;

public static partial class Misc
{
    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    /// <summary>The device's Unix time, in seconds.</summary>
    public static double GetTimeStampDouble() => ConvertToTimestamp(Clock.UtcNow);

    public static int GetTimeStamp() => (int)GetTimeStampDouble();

    /// <summary>Seconds since <see cref="Epoch"/> by the date's own clock reading; no time zone is applied.</summary>
    public static double ConvertToTimestamp(DateTime date) => (date - Epoch).TotalSeconds;

    public static DateTime UnixTimeStampToDateTime(long seconds) => UnixTimeStampToDateTimeDouble(seconds);

    /// <summary>The local time of a stamp, to the nearest millisecond.</summary>
    public static DateTime UnixTimeStampToDateTimeDouble(double seconds) => TimeZoneInfo.ConvertTimeFromUtc(
        Epoch.AddMilliseconds(Math.Round(seconds * TimeSpan.MillisecondsPerSecond, MidpointRounding.AwayFromZero)),
        Clock.Calendar.LocalTimeZone);

    public static DateTime UnixTimeStampToDateTimeString(string seconds) =>
        UnixTimeStampToDateTimeDouble(double.Parse(seconds, CultureInfo.InvariantCulture));
}

/*
 * Names calendar numbers, with months counted from 1 as DateTime.Month does, and steps dates by
 * returning new ones.
 */
namespace Porchlight.Core;

/// <summary>Calendar constants and steps.</summary>
public static class DateTimeExtensions
{
    public const int DAYS_PER_WEEK = 7, DAYS_PER_FORTNIGHT = 14, WEEKS_PER_FORTNIGHT = 2, YEARS_PER_DECADE = 10, YEARS_PER_CENTURY = 100;
    public const int JANUARY = 1, FEBRUARY = 2, MARCH = 3, APRIL = 4, MAY = 5, JUNE = 6;
    public const int JULY = 7, AUGUST = 8, SEPTEMBER = 9, OCTOBER = 10, NOVEMBER = 11, DECEMBER = 12;

    /// <summary>
    /// A 29 February falls back to the 28th when the target year has none: 2000-02-29 gives
    /// 2100-02-28.
    /// </summary>
    public static DateTime AddACentury(this DateTime date) => date.AddYears(YEARS_PER_CENTURY);

    public static DateTime SubtractADay(this DateTime date) => date.AddDays(-1);
}

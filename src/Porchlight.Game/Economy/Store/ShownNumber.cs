using System.Globalization;

namespace Porchlight.Economy;

/// <summary>Writes a whole amount as the player's language groups its digits: "12,500" in English, "12.500" in German.</summary>
public static class ShownNumber
{
    const int GroupSize = 3;

    public static string Of(long amount) => amount < 0
        ? "-" + Grouped(Math.Abs(amount).ToString(CultureInfo.InvariantCulture))
        : Grouped(amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>An amount as the settings write it; anything but a whole number is left as it is.</summary>
    public static string Of(string amount) =>
        long.TryParse(amount, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole) ? Of(whole) : amount;

    // Each group of three digits joins the ones before it as the language joins them.
    internal static string Grouped(string digits) => Grouped(digits, Texts.Get("number.group", "{0},{1}"));

    static string Grouped(string digits, string join) => digits.Length <= GroupSize
        ? digits
        : join.Formatted(Grouped(digits[..^GroupSize], join), digits[^GroupSize..]);
}

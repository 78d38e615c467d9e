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

    /// <summary>An amount with at most <paramref name="decimals"/> decimals, which are left out where they are nought: "2.5", "2,5", "5".</summary>
    public static string Of(double amount, int decimals)
    {
        var digits = Math.Round(Math.Abs(amount), decimals, MidpointRounding.AwayFromZero).ToString($"F{decimals}", CultureInfo.InvariantCulture);
        var (whole, fraction) = digits.Split('.') is [var left, var right] ? (left, right.TrimEnd('0')) : (digits, "");
        var sign = amount < 0 && (whole != "0" || fraction.Length > 0) ? "-" : "";
        return sign + (fraction.Length == 0 ? Grouped(whole) : Texts.Get("number.decimal", "{0}.{1}").Formatted(Grouped(whole), fraction));
    }

    // Each group of three digits joins the ones before it as the language joins them.
    internal static string Grouped(string digits) => Grouped(digits, Texts.Get("number.group", "{0},{1}"));

    static string Grouped(string digits, string join) => digits.Length <= GroupSize
        ? digits
        : join.Formatted(Grouped(digits[..^GroupSize], join), digits[^GroupSize..]);
}

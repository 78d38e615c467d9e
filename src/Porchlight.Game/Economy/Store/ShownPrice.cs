using System.Globalization;

namespace Porchlight.Economy;

/// <summary>
/// Writes a price with its currency's code in place of a symbol, which the typeface may lack, and its number as the player's language
/// writes numbers: "3.99 USD" in English, "3,99 USD" in German and Russian.
/// </summary>
public static class ShownPrice
{
    const string WholeNumberCurrency = "TWD";
    const int MostDecimals = 2;

    static readonly char[] allNumberSeparators = ['.', ',', '\u00a0', ' ', '\u2019', '/', '`', '\''];

    public static string Of(StoreProduct product) => $"{Number(product)} {product.Currency}";

    static string Number(StoreProduct product) => product.Currency.Equals(WholeNumberCurrency, StringComparison.OrdinalIgnoreCase)
        ? Written(Math.Ceiling(product.Price), 0)
        : Written(product.Price, DecimalsIn(product.PriceText));

    // The store's own text tells how many decimals the currency has: "4.99" has two, "1 234" none.
    static int DecimalsIn(string priceText)
    {
        var number = string.Concat(priceText.Where(IsPartOfNumber)).Trim().Trim(allNumberSeparators);
        var last = number.LastIndexOfAny(allNumberSeparators);
        return last >= 0 && number.Length - last - 1 is > 0 and <= MostDecimals and var decimals ? decimals : 0;
    }

    static string Written(decimal price, int decimals)
    {
        var digits = Math.Round(Math.Abs(price), decimals, MidpointRounding.AwayFromZero).ToString($"F{decimals}", CultureInfo.InvariantCulture);
        var (whole, fraction) = digits.Split('.') is [var left, var right] ? (left, right) : (digits, "");
        var grouped = ShownNumber.Grouped(whole);
        return fraction.Length == 0 ? grouped : Texts.Get("number.decimal", "{0}.{1}").Formatted(grouped, fraction);
    }

    static bool IsPartOfNumber(char sign) => char.IsDigit(sign) || char.IsWhiteSpace(sign) || allNumberSeparators.Contains(sign);
}

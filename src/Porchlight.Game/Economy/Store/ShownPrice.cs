using System.Globalization;

namespace Porchlight.Economy;

/// <summary>Writes a price with its currency's code in place of a symbol, which the typeface may lack.</summary>
public static class ShownPrice
{
    const string WholeNumberCurrency = "TWD";

    static readonly char[] allNumberSeparators = ['.', ',', '\u00a0', ' ', '\u2019', '/', '`', '\''];

    public static string Of(StoreProduct product) => $"{Number(product)} {product.Currency}";

    static string Number(StoreProduct product) => product.Currency.Equals(WholeNumberCurrency, StringComparison.OrdinalIgnoreCase)
        ? Math.Ceiling(product.Price).ToString(CultureInfo.InvariantCulture)
        : string.Concat(product.PriceText.Where(IsPartOfNumber)).Trim().Trim(allNumberSeparators);

    static bool IsPartOfNumber(char sign) => char.IsDigit(sign) || char.IsWhiteSpace(sign) || allNumberSeparators.Contains(sign);
}

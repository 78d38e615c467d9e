using System.Globalization;

namespace Porchlight.Core;

/// <summary>Reads a value from a text, with a fallback for one that does not parse.</summary>
public static class ConversionExtensions
{
    public static double ToDouble(this string? text, double fallback = 0) =>
        double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static bool ToBool(this string? text, bool fallback = false) => bool.TryParse(text, out var value) ? value : fallback;
}

/*
 * Cuts an optional prefix and suffix from a name, then spaces out its capitals if asked.
 */
using System.Text.RegularExpressions;

namespace Porchlight.Core;

public static partial class Utils
{
    /// <summary>
    /// Matches are empty, so no letter is lost, and each capital after the first character counts:
    /// "HVBomb" becomes "H V Bomb".
    /// </summary>
    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex addSpacesRegex { get; }

    /// <summary>Parts the words of a name: "ChipBag" becomes "Chip Bag".</summary>
    public static string NameFormat(this string name) => addSpacesRegex.Replace(name, " ");

    public static string NameFormat(this string name, string? prefix, string? suffix, bool addSpaces)
    {
        if (prefix is not null && name.StartsWith(prefix, StringComparison.Ordinal))
            name = name[prefix.Length..];
        if (suffix is not null && name.EndsWith(suffix, StringComparison.Ordinal))
            name = name[..^suffix.Length];
        return addSpaces ? name.NameFormat() : name;
    }
}

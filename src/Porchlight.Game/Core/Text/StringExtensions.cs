/*
 * Offers small text helpers that format and parse with the invariant culture, so that a number
 * written on one device reads the same on another. SplitToInt and SplitToFloat share SplitTo, and
 * ToStringPretty joins values with commas in a form they can read back.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Porchlight.Core;

/// <summary>Testing, cutting, splitting and joining texts, whatever the device's culture.</summary>
public static class StringExtensions
{
    static CultureInfo Culture => CultureInfo.InvariantCulture;

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool IsNOTNullOrEmpty([NotNullWhen(true)] this string? text) => !string.IsNullOrEmpty(text);

    /// <summary>
    /// Nothing is trimmed; a text of white space alone counts as empty.
    /// </summary>
    public static bool IsNullOrEmptyAfterTrimmed([NotNullWhen(false)] this string? text) => string.IsNullOrWhiteSpace(text);

    public static string Formatted(this string format, params object?[] arguments) => string.Format(Culture, format, arguments);

    // The flag has no default, so that text.Take(count) stays LINQ's.
    public static string Take(this string text, int count, bool ellipsis) =>
        count >= text.Length ? text : text[..count] + (ellipsis ? "..." : "");

    /// <summary>The characters from index <paramref name="x"/> up to, but not including, <paramref name="y"/> or the end.</summary>
    public static string SubstringFromXToY(this string? text, int x, int y) =>
        text.IsNullOrEmpty() || text.Length <= x ? "" : text[x..Math.Min(y, text.Length)];

    /// <summary>
    /// Words wholly in capitals stay as they are, as .NET takes them for acronyms.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ToTitleCase(this string? text) => text is null ? null : Culture.TextInfo.ToTitleCase(text);

    /// <summary>
    /// Gives null, not an empty list, for a missing or empty text. Empty parts are kept: "a,,b"
    /// gives three.
    /// </summary>
    public static List<string>? SplitToList(this string? text, char separator) => text.IsNullOrEmpty() ? null : [.. text.Split(separator)];

    public static List<int> SplitToInt(this string text, char separator) => SplitTo<int>(text, separator);

    public static List<float> SplitToFloat(this string text, char separator) => SplitTo<float>(text, separator);

    /// <summary>
    /// A null sequence gives an empty text, and a null item an empty part.
    /// </summary>
    public static string ToStringPretty<T>(this IEnumerable<T>? items) =>
        string.Join(',', (items ?? []).Select(item => Convert.ToString(item, Culture)));

    /// <summary>
    /// A part that is no number throws, and so does an empty text, which splits into one empty
    /// part. Spaces around a number are accepted.
    /// </summary>
    static List<T> SplitTo<T>(string text, char separator) where T : IParsable<T> =>
        [.. text.Split(separator).Select(part => T.Parse(part, Culture))];
}

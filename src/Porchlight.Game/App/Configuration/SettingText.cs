using System.Globalization;

namespace Porchlight.App;

/// <summary>The lenient way in which a value that was sent as text is read: "1,000" and "1.0" are integers too.</summary>
static class SettingText
{
    public static int? ToInt(string text) =>
        int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static float? ToFloat(string text) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>Reads "true" and "false" in any case, and takes every integer but 0 as true.</summary>
    public static bool? ToBool(string text) => bool.TryParse(text, out var value) ? value : ToInt(text) is { } number ? number != 0 : null;
}

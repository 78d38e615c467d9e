/*
 * Fills a new Settings store from a reply of the server or a built-in file. TextOf first turns
 * each value into text, then Put parses that text as the type that the description gives for the
 * key. A value sent as 5 or as "5" therefore ends up the same. The two text parsers share one
 * path, while ParseGetContentModel takes a parsed tree and joins them at TextOf.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Porchlight.App.ModelDescription.ValueType;

namespace Porchlight.App;

/// <summary>Turns a flat JSON object into a store, in which the description alone decides each value's type.</summary>
/// <remarks>A text that is no JSON object, or one value that does not fit its key, throws: nothing is half applied.</remarks>
public static class JSONToSettings
{
    const string NullWarning = "Tried to parse invalid, null JSON result!";

    // A text that looks like a date has to reach its reader as it was sent.
    static readonly JsonSerializerSettings Verbatim = new() { DateParseHandling = DateParseHandling.None };

    [return: NotNullIfNotNull(nameof(reply))]
    public static Settings? ParseTwoStepsTranslations(string? reply, ModelDescription description)
    {
        // Only a null reply gives null, which the attribute above tells the compiler; a caller
        // with a text needs no null check.
        if (reply is null)
        {
            Log.Warning(NullWarning);
            return null;
        }

        // An empty text, a literal null and an array all fail the cast and end in the exception.
        // BuiltInSettings.Load catches JsonException and FormatException, so another type thrown
        // from here would get past it.
        var members = JsonConvert.DeserializeObject<JToken>(reply, Verbatim) as JObject
            ?? throw new JsonException("The settings are not a JSON object.");
        var settings = new Settings();
        // Whether a key is declared is ignored here, without the warning that ParseGetContentModel
        // gives.
        foreach (var (key, value) in members)
            Put(settings, key, TextOf(value), description.GetTypeFor(key, out _));

        return settings;
    }

    [return: NotNullIfNotNull(nameof(reply))]
    public static Settings? ParseTwoStepsSettings(string? reply, ModelDescription description) =>
        ParseTwoStepsTranslations(reply, description);

    /// <summary>Reads a tree that has already been parsed, and warns of every key that is not declared.</summary>
    public static Settings? ParseGetContentModel(object? tree, ModelDescription description)
    {
        // A wrong shape gives a warning and null here, where the text parsers throw. A value that
        // does not fit its key still throws, in Put.
        if (tree is not IDictionary<string, object> members)
        {
            Log.Warning(tree is null ? NullWarning : "Tried to parse invalid JSON: main element isn't Dictionary<string,object>!");
            return null;
        }

        var settings = new Settings();
        foreach (var (key, value) in members)
        {
            var type = description.GetTypeFor(key, out var notDeclared);
            if (notDeclared)
                Log.Warning($"Key {key} undefined in model! Setting its type to: TEXT");

            Put(settings, key, TextOf(JToken.FromObject(value)), type);
        }

        return settings;
    }

    /// <summary>
    /// SettingText answers null for a text that it cannot read, and this turns that into a
    /// FormatException.
    /// </summary>
    public static int ParseInt(string text) => SettingText.ToInt(text) ?? throw Unconvertible(text, "int");

    public static float ParseFloat(string text) => SettingText.ToFloat(text) ?? throw Unconvertible(text, "float");

    public static bool ParseBool(string text) => SettingText.ToBool(text) ?? throw Unconvertible(text, "bool");

    /// <summary>
    /// Goes down into nested lists and adds " -" to the prefix at each level, so the log shows the
    /// depth.
    /// </summary>
    public static void TroubleshootJsonResultData(object? value, string prefix)
    {
        Log.Info($"{prefix} data type: {value?.GetType().Name} value: {value}");
        if (value is not IList list)
            return;

        Log.Info($"{prefix} it's a list with length: {list.Count}");
        foreach (var element in list)
            TroubleshootJsonResultData(element, prefix + " -");
    }

    /// <summary>
    /// Fifteen digits drop the noise of binary fractions: 0.30000000000000004 becomes 0.3. The
    /// invariant culture keeps the decimal point whatever the device's language. A JSON null
    /// becomes an empty text, true becomes "True", and an object or array stays compact JSON.
    /// </summary>
    static string TextOf(JToken? token) => token switch
    {
        JValue { Value: double number } => number.ToString("G15", CultureInfo.InvariantCulture),
        JValue plain => Convert.ToString(plain.Value, CultureInfo.InvariantCulture) ?? "",
        _ => token?.ToString(Formatting.None) ?? "",
    };

    static void Put(Settings settings, string key, string text, ModelDescription.ValueType type)
    {
        switch (type)
        {
            case TEXT: settings.SetString(key, text); break;
            case INT: settings.SetInt(key, ParseInt(text)); break;
            case FLOAT: settings.SetFloat(key, ParseFloat(text)); break;
            case BOOL: settings.SetBool(key, ParseBool(text)); break;
        }
    }

    static FormatException Unconvertible(string text, string type) => new($"Couldn't convert {text} to {type}!");
}

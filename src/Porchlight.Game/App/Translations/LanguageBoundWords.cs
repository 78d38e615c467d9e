using Newtonsoft.Json.Linq;

namespace Porchlight.App;

/// <summary>Hands the text layout the short words that the language on screen keeps with the next word.</summary>
static class LanguageBoundWords
{
    const string ListFile = "translations/bound-words.json";

    static JObject? lists;

    public static void Apply(DeviceLanguage language) => BoundWords.Use(Of(language));

    public static IEnumerable<string> Of(DeviceLanguage language) =>
        (Lists()[language.ToString()] as JArray ?? []).Select(word => (string)word!);

    // Without the list the texts still read, if less well, so it is told rather than thrown.
    static JObject Lists()
    {
        if (lists is not null)
            return lists;
        if (Resources.TryReadText(ListFile, out var text))
            return lists = JObject.Parse(text);
        Log.Warning($"{ListFile} is missing: any space may end a line");
        return lists = [];
    }
}

namespace Porchlight.App;

/// <summary>Reads a numbered family of texts, from index 0 up to its first gap.</summary>
public static class TranslationsHelper
{
    public static List<string> GetAllTranslationsWithKey(Func<int, string> keyForIndex)
    {
        var translations = Manager.Get<TranslationsManager>();
        List<string> texts = [];

        // Not through GetText: a fallback that is marked for developers is never empty, so the family would never end.
        while (translations.FindText(keyForIndex(texts.Count)) is { Length: > 0 } text)
            texts.Add(text);

        return texts;
    }

    public static Dictionary<int, string> GetAllTranslationsAndIndicesWithKey(Func<int, string> keyForIndex) =>
        GetAllTranslationsWithKey(keyForIndex).Index().ToDictionary(entry => entry.Index, entry => entry.Item);
}

namespace Porchlight.Social;

/// <summary>
/// A request for lives reaches the chat in the words of whoever asked. When those words are one of the pleas that the game itself
/// offers, in any language that it ships, the reader sees that plea in their own language.
/// </summary>
public static class LifePleas
{
    const string KeyPrefix = "social.ask.lives.text.";

    static Dictionary<string, string>? keysByText;

    public static string InReadersLanguage(string text) =>
        KeysByText.TryGetValue(text.Trim(), out var key) ? Texts.Get(key, text) : text;

    static Dictionary<string, string> KeysByText => keysByText ??= Gather();

    static Dictionary<string, string> Gather()
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var folder in Resources.FoldersIn("translations"))
        {
            var texts = new BuiltInSettings("translations", folder).Load(new ModelDescription("translations"));
            foreach (var (key, plea) in texts.GetStrings().Where(text => text.Key.StartsWith(KeyPrefix, StringComparison.Ordinal)))
                found.TryAdd(plea.Trim(), key);
        }
        return found;
    }
}

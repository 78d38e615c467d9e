namespace Porchlight.Social;

/// <summary>
/// Words that reach a page as the server keeps them, in the language that they were written in. When they are one of a family of the
/// game's own texts, in any language that the game ships, the reader sees that text in their own language.
/// </summary>
public sealed class OwnWords(string keyPrefix)
{
    /// <summary>A request for lives, as the chat holds it.</summary>
    public static OwnWords LifePleas { get; } = new("social.ask.lives.text.");

    /// <summary>What a community that ships with the server says about itself.</summary>
    public static OwnWords CommunityDescriptions { get; } = new("social.about.");

    /// <summary>
    /// The names that the game makes up for players, as the server's made-up members and rivals have them. A player of another
    /// language meets people of their own: "Tansy" is "Tanja" in a German game.
    /// </summary>
    public static OwnWords PlayerNames { get; } = new("name.player.");

    /// <summary>The names of the communities that ship with the server, and of those that the game offers a founder.</summary>
    public static OwnWords CommunityNames { get; } = new("name.community.");

    Dictionary<string, string>? keysByText;

    public string InReadersLanguage(string text) =>
        KeysByText.TryGetValue(text.Trim(), out var key) ? Texts.Get(key, text) : text;

    Dictionary<string, string> KeysByText => keysByText ??= Gather();

    Dictionary<string, string> Gather()
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var folder in Resources.FoldersIn("translations"))
        {
            var texts = new BuiltInSettings("translations", folder).Load(new ModelDescription("translations"));
            foreach (var (key, words) in texts.GetStrings().Where(text => text.Key.StartsWith(keyPrefix, StringComparison.Ordinal)))
                found.TryAdd(words.Trim(), key);
        }
        return found;
    }
}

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

    /// <summary>
    /// The text as the reader's language has it; one of them with a number after it, as the server names a further made-up
    /// community and the dice offers a founder a name, keeps its number.
    /// </summary>
    public string InReadersLanguage(string text)
    {
        var trimmed = text.Trim();
        if (KeysByText.TryGetValue(trimmed, out var key)) return Texts.Get(key, text);

        var space = trimmed.LastIndexOf(' ');
        return space > 0 && trimmed[(space + 1)..] is var number && number.All(char.IsAsciiDigit)
            && KeysByText.TryGetValue(trimmed[..space].TrimEnd(), out var numbered)
            ? $"{Texts.Get(numbered, trimmed[..space])} {number}"
            : text;
    }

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

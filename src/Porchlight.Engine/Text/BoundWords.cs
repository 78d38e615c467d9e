namespace Porchlight.Engine;

/// <summary>
/// The short words that the language on screen keeps on one line with the word after them, as its typesetters do: a preposition
/// or a conjunction ("в", "и", "zu") left alone at the end of a line reads as if the sentence broke there. A line may still end
/// after one where nothing else fits, rather than in the middle of a word.
/// </summary>
public static class BoundWords
{
    static HashSet<string> words = new(StringComparer.OrdinalIgnoreCase);
    static HashSet<string>.AlternateLookup<ReadOnlySpan<char>> lookup = words.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Counts the changes, so that a text laid out under other words is laid out again.</summary>
    public static int Version { get; private set; }

    /// <summary>Replaces the words, in any case; none at all lets every space end a line.</summary>
    public static void Use(IEnumerable<string> bound)
    {
        words = new(bound, StringComparer.OrdinalIgnoreCase);
        lookup = words.GetAlternateLookup<ReadOnlySpan<char>>();
        Version++;
    }

    /// <summary>True when the spaces just before <paramref name="index"/> follow a whole bound word.</summary>
    internal static bool EndBefore(string text, int index)
    {
        var end = index;
        while (end > 0 && text[end - 1] is ' ' or '\t')
            end--;
        var start = end;
        while (start > 0 && char.IsLetter(text[start - 1]))
            start--;
        return words.Count > 0 && end > start && end < index && lookup.Contains(text.AsSpan(start, end - start));
    }
}

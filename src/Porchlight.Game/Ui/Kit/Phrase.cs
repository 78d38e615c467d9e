namespace Porchlight.Ui;

/// <summary>
/// What a label of a template says: <c>("leave.stay", "Stay")</c> is translated and follows the language, while a plain text stands
/// until code writes another.
/// </summary>
public readonly record struct Phrase(string? Key, string English)
{
    public static implicit operator Phrase(string text) => new(null, text);

    public static implicit operator Phrase((string Key, string English) phrase) => new(phrase.Key, phrase.English);
}

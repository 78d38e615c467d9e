namespace Porchlight.App;

/// <summary>The short way to a translation.</summary>
public static class Texts
{
    public static string Get(string key, string english) => Manager.Get<TranslationsManager>().GetText(key, english);

    /// <summary>A text with a count in it, in the form that the language gives that number ("1 diamond", "2 diamonds").</summary>
    public static string Counted(string key, string english, long count) =>
        Manager.Get<TranslationsManager>().GetCountedText(key, english, count);

    /// <summary>The form that a count takes of a text with more blanks than the count, for the caller to fill in.</summary>
    public static string CountedForm(string key, string english, long count) =>
        Manager.Get<TranslationsManager>().GetCountedForm(key, english, count);
}

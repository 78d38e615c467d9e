namespace Porchlight.App;

/// <summary>The short way to a translation.</summary>
public static class Texts
{
    public static string Get(string key, string english) => Manager.Get<TranslationsManager>().GetText(key, english);
}

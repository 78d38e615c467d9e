namespace Porchlight.App;

/// <summary>The languages on offer, for a configuration that wants the server to list them.</summary>
public sealed class TranslationSettingsModule : ModelModule
{
    static readonly Setting<string> keyAvailableLanguages = new("available.languages", "english;polish");

    public string[] GetAvailableLanguages() => Read(keyAvailableLanguages).Split(';');
}

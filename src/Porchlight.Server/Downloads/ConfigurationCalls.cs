namespace Porchlight.Server;

/// <summary>What the game asks about itself at every start: settings, texts, version and time.</summary>
static class ConfigurationCalls
{
    [Direct("settings/GetModelVersioned")]
    static Reply GetSettings(Call call) => call.Settings.ToReply();

    [Direct("settings/GetTranslations")]
    static Reply GetTranslations(Call call)
    {
        var language = $"translations/{call.Fields.Name("language")}";
        var texts = Directory.Exists(call.Content.PathOf(language)) ? call.Content.Load(language, FlatJson.Merge) : new FlatJson();
        return texts.ToReply();
    }

    // Game and backend are built with one version number; a newer one here would lock every player behind the update popup.
    [Direct("Match/GetApplicationVersion")]
    static Reply GetVersion(Call _) => Reply.Text(typeof(LocalBackend).Assembly.GetName().Version!.ToString(3));

    // The game only wants the Date header, which every reply has.
    [Direct("time")]
    static Reply GetTime(Call _) => Reply.Empty;
}

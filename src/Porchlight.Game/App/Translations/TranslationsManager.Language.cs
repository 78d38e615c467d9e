namespace Porchlight.App;

public sealed partial class TranslationsManager
{
    const string keyGameLanguage = "game.language";
    const float NEW_LANGUAGE_DISPLAY_DURATION = 2;
    const int LanguageCount = (int)DeviceLanguage.Unknown + 1;

    static readonly DeviceLanguage[] unsupportedLanguages = [DeviceLanguage.Arabic, DeviceLanguage.Hebrew];

    float hideNewLanguageDisplayTime;

    /// <summary>The language whose texts are loaded or on their way.</summary>
    public DeviceLanguage currentLanguage { get; private set; }

    static DeviceLanguage StoredLanguage => (DeviceLanguage)Preferences.GetInt(keyGameLanguage, (int)GetDefaultLanguage());

    /// <summary>The player's choice or else the device's language, for texts that show before the service has started.</summary>
    public static DeviceLanguage GetCurrentLanguage()
    {
        var language = StoredLanguage;
        if (language == DeviceLanguage.Unknown && Device.Locale.StartsWith("pt", StringComparison.OrdinalIgnoreCase))
            language = DeviceLanguage.Portuguese;

        Log.Info($"Current Language: {language}");
        Log.Info($"The device's locale: {Device.Locale}");
        return language;
    }

    public static DeviceLanguage GetDefaultLanguage() =>
        IsChineseVariant(Device.Language) ? DeviceLanguage.ChineseTraditional : Device.Language;

    public static bool IsChineseVariant(DeviceLanguage language) =>
        language is DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional;

    public void UpdateCurrentLanguage(DeviceLanguage language)
    {
        currentLanguage = language;
        Preferences.SetInt(keyGameLanguage, (int)language);
        StartDownloadModel();
    }

    public void DownloadNextLanguage() => PreviewLanguage(step: 1);

    public void DownloadPreviousLanguage() => PreviewLanguage(step: -1);

    // A developer's look through the languages leaves the player's choice alone.
    void PreviewLanguage(int step)
    {
        do
            currentLanguage = (DeviceLanguage)(((int)currentLanguage + step + LanguageCount) % LanguageCount);
        while (unsupportedLanguages.Contains(currentLanguage));

        hideNewLanguageDisplayTime = Clock.RealTime + NEW_LANGUAGE_DISPLAY_DURATION;
        StartDownloadModel();
    }

    // Names the language for a moment when a developer steps through them.
    protected override void OnImmediatePass()
    {
        if (Clock.RealTime >= hideNewLanguageDisplayTime)
            return;
        var size = Screen.Size / new Vector2(1.5f, 5);
        Gui.Box(new((Screen.Width - size.X) / 2, Screen.Height - size.Y, size.X, size.Y), $"{currentLanguage}".ToUpperInvariant(),
            new(Palette.Dim, Gui.DefaultFontSize + 20));
    }
}

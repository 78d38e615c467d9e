namespace Porchlight.App;

/// <summary>
/// The texts of the current language: the built-in English ones, under the language's own built-in ones, under whatever the
/// server has for it. A start that never reaches the server still speaks the player's language.
/// </summary>
public sealed partial class TranslationsManager : Manager
{
    const string KEY_TIMESTAMP_SAVE = "KEY_TIMESTAMP_SAVE_TRANSLATIONS";
    const string DOWNLOADED_TRANSLATIONS_KEYS_PREF_KEY = "downloaded.translations.keys";
    const int refreshTime = 24 * 60 * 60;
    const int CheckSeconds = 120;
    const string FallbackMark = "<color=\"red\">";

    static readonly TimeSpan FocusRefreshAge = TimeSpan.FromHours(1);
    static readonly RefreshMark refreshMark = new(KEY_TIMESTAMP_SAVE, refreshTime);

    DateTime? settingsDownloadedTime;

    /// <summary>False while the current set still waits for its reply.</summary>
    public bool translationsDownloaded { get; private set; } = true;

    public double timeToRefresh => refreshMark.DueAt;

    internal SafeModel? safeModel { get; private set; }

    public override void Init()
    {
        TestsSuiteState.showDefaultTranslations = false;
        currentLanguage = StoredLanguage;
        StartDownloadModel();
        Timers.EveryReal(CheckSeconds, DownloadIfDue).AddTo(this);
        SetRefreshTime();
        settingsDownloadedTime = Clock.Now;
    }

    /// <summary>The key's text, even an empty one, or else the English fallback. The caller fills in any placeholders.</summary>
    public string GetText(string? key, string fallback) =>
        FindText(key) ?? (TestsSuiteState.showDefaultTranslations ? FallbackMark + fallback : fallback);

    /// <summary>
    /// A text with a count in it, in the form that the current language gives that number: the key's own text, or the same key with
    /// ".one" or ".few" where the language has such a form and the translation gives it.
    /// </summary>
    /// <remarks>The count is written as every amount is, its digits grouped as the language groups them.</remarks>
    public string GetCountedText(string key, string fallback, long count) =>
        GetCountedForm(key, fallback, count).Formatted(Economy.ShownNumber.Of(count));

    /// <summary>The form of a text that a count takes, unformatted, for a text that holds more than the count.</summary>
    public string GetCountedForm(string key, string fallback, long count)
    {
        var general = GetText(key, fallback);
        return CountForm(currentLanguage, count) is { } form ? GetText(key + form, general) : general;
    }

    /// <summary>Which of a text's forms a number takes: the Slavic languages of the east count 1, 21, 31 … alike, and 2–4, 22–24 … alike.</summary>
    public static string? CountForm(DeviceLanguage language, long count)
    {
        var (last, lastTwo) = (Math.Abs(count) % 10, Math.Abs(count) % 100);
        return language is DeviceLanguage.Russian or DeviceLanguage.Ukrainian or DeviceLanguage.Belarusian
            ? last == 1 && lastTwo != 11 ? ".one" : last is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? ".few" : null
            : count == 1 ? ".one" : null;
    }

    public string? FindText(string? key) => string.IsNullOrEmpty(key) ? null : safeModel?.settings.GetString(key, null);

    public string GetConnectionErrorText() =>
        GetText("error.connection", "Please turn on the Internet connection or move to an area with good reception");

    public void SetRefreshTime() => refreshMark.Renew();

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && Clock.Now - settingsDownloadedTime >= FocusRefreshAge)
        {
            Log.Info("Refresh");
            StartDownloadModel();
            settingsDownloadedTime = Clock.Now;
        }
    }

    void DownloadIfDue()
    {
        if (refreshMark.HasPassed)
            StartDownloadModel();
    }

    void StartDownloadModel()
    {
        var description = ConstructTranslationsModelDescription();
        var set = safeModel = new(description, SafeModel.Mode.TRANSLATIONS);
        translationsDownloaded = false;
        LanguageBoundWords.Apply(currentLanguage);
        set.SaveSettings(BuiltInSettings.Translations.Load(description));
        if (currentLanguage != DeviceLanguage.English)
            set.SaveSettings(BuiltInSettings.TranslationsOf(currentLanguage).Load(description));
        if (Log.Enabled)
            Log.Info($"Previously saved translations: {set.settings}");

        set.StartDownloadFromServer(() => OnModelDownloaded(set));
    }

    void OnModelDownloaded(SafeModel set)
    {
        // The late reply of a set that has been replaced says nothing about the texts on screen.
        if (set == safeModel)
            translationsDownloaded = true;

        var keys = (safeModel ?? set).settings.GetStrings().Select(entry => entry.Key + " ");
        Preferences.SetString(DOWNLOADED_TRANSLATIONS_KEYS_PREF_KEY, string.Concat(keys));
        SetRefreshTime();
    }

    static ModelDescription ConstructTranslationsModelDescription()
    {
        var description = new ModelDescription("translations");
        foreach (var key in Preferences.GetString(DOWNLOADED_TRANSLATIONS_KEYS_PREF_KEY).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            description.AddDescription(key, "");

        return description;
    }
}

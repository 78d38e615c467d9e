namespace Porchlight.App;

/// <summary>Writes the very first screen's line, for which no translation has been loaded yet.</summary>
public sealed class FirstLoadingTranslator : Component
{
    public required Label loadingText;

    const string English = "Loading…";

    // A script that the fonts at hand cannot draw gives way to English, as a language without a line of its own here does.
    protected override void OnCreated() =>
        loadingText.Text = WrittenIn(TranslationsManager.GetCurrentLanguage()) is var line && SystemFonts.CanDraw(line) ? line : English;

    static string WrittenIn(DeviceLanguage shown) => shown switch
    {
        DeviceLanguage.Polish => "Ładowanie...",
        DeviceLanguage.Portuguese => "Carregando...",
        DeviceLanguage.Italian => "Caricamento...",
        DeviceLanguage.Spanish => "Cargando...",
        DeviceLanguage.German => "Laden …",
        DeviceLanguage.French => "Chargement...",
        DeviceLanguage.Russian => "Загрузка…",
        DeviceLanguage.Turkish => "yükleniyor...",
        DeviceLanguage.Japanese => "読み込み中...",
        DeviceLanguage.Korean => "불러오는 중...",
        DeviceLanguage.Indonesian => "Memuat...",
        var language when TranslationsManager.IsChineseVariant(language) => "加載中...",
        _ => English,
    };
}

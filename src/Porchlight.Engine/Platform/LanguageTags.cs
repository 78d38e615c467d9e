/*
 * Maps a locale's leading language code to a DeviceLanguage through a fixed table, looking at the
 * rest of the locale only to tell the two forms of Chinese apart.
 */
namespace Porchlight.Engine;

/// <summary>Reads the language out of a locale such as "de-AT".</summary>
static class LanguageTags
{
    /// <summary>
    /// Only the part before the first hyphen or underscore is matched, and case counts: "pt_BR"
    /// gives "pt" and so Portuguese, while "PT", an empty locale or an unlisted code falls through
    /// to Unknown. Chinese passes on the whole locale, because "zh" alone does not tell the script.
    /// </summary>
    public static DeviceLanguage LanguageOf(string locale) => locale.Split('-', '_')[0] switch
    {
        "af" => DeviceLanguage.Afrikaans,
        "ar" => DeviceLanguage.Arabic,
        "eu" => DeviceLanguage.Basque,
        "be" => DeviceLanguage.Belarusian,
        "bg" => DeviceLanguage.Bulgarian,
        "ca" => DeviceLanguage.Catalan,
        "cs" => DeviceLanguage.Czech,
        "da" => DeviceLanguage.Danish,
        "nl" => DeviceLanguage.Dutch,
        "en" => DeviceLanguage.English,
        "et" => DeviceLanguage.Estonian,
        "fo" => DeviceLanguage.Faroese,
        "fi" => DeviceLanguage.Finnish,
        "fr" => DeviceLanguage.French,
        "de" => DeviceLanguage.German,
        "el" => DeviceLanguage.Greek,
        "he" => DeviceLanguage.Hebrew,
        "hu" => DeviceLanguage.Hungarian,
        "is" => DeviceLanguage.Icelandic,
        "id" => DeviceLanguage.Indonesian,
        "it" => DeviceLanguage.Italian,
        "ja" => DeviceLanguage.Japanese,
        "ko" => DeviceLanguage.Korean,
        "lv" => DeviceLanguage.Latvian,
        "lt" => DeviceLanguage.Lithuanian,
        "no" or "nb" or "nn" => DeviceLanguage.Norwegian,
        "pl" => DeviceLanguage.Polish,
        "pt" => DeviceLanguage.Portuguese,
        "ro" => DeviceLanguage.Romanian,
        "ru" => DeviceLanguage.Russian,
        "sr" or "hr" or "bs" => DeviceLanguage.SerboCroatian,
        "sk" => DeviceLanguage.Slovak,
        "sl" => DeviceLanguage.Slovenian,
        "es" => DeviceLanguage.Spanish,
        "sv" => DeviceLanguage.Swedish,
        "th" => DeviceLanguage.Thai,
        "tr" => DeviceLanguage.Turkish,
        "uk" => DeviceLanguage.Ukrainian,
        "vi" => DeviceLanguage.Vietnamese,
        "zh" => IsTraditional(locale) ? DeviceLanguage.ChineseTraditional : DeviceLanguage.ChineseSimplified,
        _ => DeviceLanguage.Unknown,
    };

    /// <summary>
    /// Only the second part decides, and later parts are ignored: "zh-TW" and "zh-Hant-HK" match,
    /// but "zh-Hans-HK" does not, as its second part is "Hans". A bare "zh" has no second part, so
    /// it counts as simplified.
    /// </summary>
    static bool IsTraditional(string locale) => locale.Split('-', '_') is [_, "Hant" or "TW" or "HK" or "MO", ..];
}

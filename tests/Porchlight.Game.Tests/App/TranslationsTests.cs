using Newtonsoft.Json.Linq;
using static Porchlight.Tests.AppTests.ServiceBench;

namespace Porchlight.Tests.AppTests;

public class TranslationsTests
{
    static TranslationsManager Started(string locale = "en-US")
    {
        new ServiceBench().Ship("translations/English/a.json", """{"play":"Play","blank":"","tip.0":"A","tip.1":"B","tip.3":"D"}""");
        Device.Locale = locale;
        return Run(new TranslationsManager());
    }

    [GameFact]
    public void Only_a_missing_text_falls_back_and_the_developers_mark_does_not_lengthen_a_family()
    {
        var texts = Started();
        Assert.Equal(["Play", "", "?", "?"], new[] { "play", "blank", "missing", null }.Select(key => texts.GetText(key, "?")));

        TestsSuiteState.showDefaultTranslations = true;
        Assert.Equal(("Play", "<color=\"red\">?"), (texts.GetText("play", "?"), texts.GetText("missing", "?")));
        Assert.Equal(["A", "B"], TranslationsHelper.GetAllTranslationsWithKey(index => $"tip.{index}"));
    }

    [GameFact]
    public void A_language_change_waits_for_its_own_reply_and_no_other()
    {
        var texts = Started();
        texts.UpdateCurrentLanguage(DeviceLanguage.Russian);
        var replaced = texts.safeModel!;
        texts.UpdateCurrentLanguage(DeviceLanguage.German);

        replaced.OnModelDownloaded("""{"play":"Играть"}""");
        Assert.Equal((false, "Play"), (texts.translationsDownloaded, texts.GetText("play", "?")));

        texts.safeModel!.OnModelDownloaded("""{"play":"Spielen"}""");
        Assert.Equal((true, "Spielen"), (texts.translationsDownloaded, texts.GetText("play", "?")));
        Assert.Equal(DeviceLanguage.German, TranslationsManager.GetCurrentLanguage());
    }

    [GameFact]
    public void A_label_that_is_made_and_hidden_during_a_download_shows_its_reply_later()
    {
        var texts = Started("de-DE");
        var caption = new SceneObject("Caption").With(new Label(), new TranslateText { translationKey = "play" }).Spawn();
        caption.Active = false;

        texts.safeModel!.OnModelDownloaded("""{"play":"Spielen"}""");
        caption.Active = true;
        TestRun.Frames();

        Assert.Equal("Spielen", caption.Require<Label>().Text);
    }

    [GameFact]
    public void Texts_are_fetched_again_after_an_hour_away_and_after_a_day()
    {
        var texts = Started();
        texts.safeModel!.OnModelDownloaded("{}");
        ComeBackAfter(TimeSpan.FromMinutes(59));
        Assert.True(texts.translationsDownloaded);
        ComeBackAfter(TimeSpan.FromMinutes(1));
        Assert.False(texts.translationsDownloaded);

        texts.safeModel.OnModelDownloaded("{}");
        Pass(TimeSpan.FromHours(23));
        Assert.True(texts.translationsDownloaded);
        Pass(TimeSpan.FromMinutes(63));
        Assert.False(texts.translationsDownloaded);
    }

    // The built-in texts lie under every language, so a key that they lack shows blank or stays in the language shown before.
    [GameFact]
    public void Every_served_language_has_the_keys_of_the_built_in_texts_and_no_others()
    {
        var builtIn = KeysIn(BuiltInSettings.Translations.Folder);
        Assert.NotEmpty(builtIn);

        foreach (var language in Resources.FoldersIn("translations"))
            Assert.Equal(builtIn, KeysIn(language));

        static SortedSet<string> KeysIn(string folder) =>
            [.. Resources.ReadTexts(folder, "*.json").SelectMany(file => JObject.Parse(file.Text).Properties().Select(text => text.Name))];
    }

    [GameFact]
    public void Stepping_skips_unsupported_languages_wraps_and_keeps_the_players_choice()
    {
        var texts = Started("zh-CN");
        Assert.Equal(DeviceLanguage.ChineseTraditional, texts.currentLanguage);

        texts.UpdateCurrentLanguage(DeviceLanguage.Basque);
        texts.DownloadPreviousLanguage();
        Assert.Equal(DeviceLanguage.Afrikaans, texts.currentLanguage);
        texts.DownloadPreviousLanguage();
        Assert.Equal(DeviceLanguage.Unknown, texts.currentLanguage);
        Assert.Equal(DeviceLanguage.Basque, TranslationsManager.GetCurrentLanguage());
    }
}

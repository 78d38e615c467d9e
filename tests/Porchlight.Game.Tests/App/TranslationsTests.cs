using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Porchlight.States;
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
    // A text is left in English by mistake far more often than on purpose; only single words (names, "OK") may stay as they are.
    [GameFact]
    public void Every_served_language_translates_each_built_in_text_with_the_same_blanks()
    {
        var english = TextsIn(BuiltInSettings.Translations.Folder);
        Assert.NotEmpty(english);

        foreach (var language in Resources.FoldersIn("translations"))
        {
            var texts = TextsIn(language);
            Assert.Equal(english.Keys, texts.Keys);

            var faults = english.Where(_ => language != BuiltInSettings.Translations.Folder).Where(text => !IsTranslation(text.Value, texts[text.Key])).Select(text => $"{language}: {text.Key}");
            Assert.Empty(faults);
            Assert.Empty(LeftInEnglish(english, texts).Select(key => $"{language}: {key}"));
        }

        // A word kept as it is must be one that the language keeps everywhere: "Community" where "Gemeinschaft" stands elsewhere is not.
        static IEnumerable<string> LeftInEnglish(SortedDictionary<string, string> english, SortedDictionary<string, string> texts) =>
            english.Where(text => texts[text.Key] == text.Value && text.Value.Any(char.IsLetter))
                .Where(text => english.Any(other => other.Value == text.Value && texts[other.Key] != other.Value))
                .Select(text => text.Key);

        static bool IsTranslation(string english, string text) =>
            (english.Length == 0 || text.Trim().Length > 0)
            && Blanks(english).SequenceEqual(Blanks(text))
            && (text != english || Words(english) < 2);

        static IEnumerable<string> Blanks(string text) => Regex.Matches(text, @"\{\d+[^}]*\}").Select(blank => blank.Value).Order();

        static int Words(string text) => Regex.Matches(Regex.Replace(text, @"<[^>]*>|\{[^}]*\}", " "), @"\p{L}{2,}").Count;
    }

    // The colour bomb's advice spoke of lightning, the community went by three names and the shop by two. The glossary gives each of
    // the game's own terms its one word in every language, and the words that once stood in for it.
    [GameFact]
    public void Every_translation_names_the_games_own_terms_as_the_glossary_does()
    {
        var languages = Resources.FoldersIn("translations").ToDictionary(folder => Path.GetFileName(folder)!, folder => TextsIn(folder));
        var english = languages[Path.GetFileName(BuiltInSettings.Translations.Folder)];
        List<string> faults = [];

        foreach (var term in JObject.Parse(Resources.ReadText("translations/glossary.json"))["terms"]!)
        {
            var scope = new Regex((string?)term["scope"] ?? "");
            foreach (var (language, texts) in languages)
            {
                var inScope = texts.Where(text => scope.IsMatch(text.Key)).ToList();
                foreach (var avoided in term["avoid"]?[language]?.Values<string>() ?? [])
                    faults.AddRange(inScope.Where(text => Has(text.Value, avoided!)).Select(text => $"{language} {text.Key} says \"{avoided}\" for {term["English"]}"));

                if (term["find"]?[language] is not { } word || language == "English")
                    continue;
                var source = (string)term["find"]!["English"]!;
                Assert.True(Has((string)term[language]!, (string)word!), $"{term[language]} is not found by its own pattern");
                faults.AddRange(inScope.Where(text => Has(english[text.Key], source) && !Has(text.Value, (string)word!))
                    .Select(text => $"{language} {text.Key} has no {term[language]} for {term["English"]}: {text.Value}"));
            }
        }

        Assert.Empty(faults);

        static bool Has(string text, string pattern) => Regex.IsMatch(text, pattern, RegexOptions.IgnoreCase);
    }

    // The title's consent is built in, out of the translation files' reach, and still said "Datenschutzrichtlinie".
    [GameTheory]
    [InlineData(DeviceLanguage.German), InlineData(DeviceLanguage.Russian)]
    public void The_built_in_title_texts_keep_to_the_glossary_too(DeviceLanguage language)
    {
        var texts = TitleTexts.In(language);
        var title = string.Join(" ", texts.header, texts.main, texts.moreInfo, texts.accept, texts.play);

        var avoided = JObject.Parse(Resources.ReadText("translations/glossary.json"))["terms"]!
            .Where(term => new Regex((string?)term["scope"] ?? "").IsMatch("title.consent"))
            .SelectMany(term => term["avoid"]?[language.ToString()]?.Values<string>() ?? [])
            .Where(pattern => Regex.IsMatch(title, pattern!, RegexOptions.IgnoreCase));

        Assert.Empty(avoided);
    }

    // "в", "и" or "zu" alone at the end of a line, with the word that it belongs to on the next one. Every text of the language is
    // laid out across the widths that its boxes may have, by the layout of a game started in that language; a box too narrow for
    // its longest word says nothing.
    [GameTheory]
    [InlineData("de-DE", "German"), InlineData("ru-RU", "Russian")]
    public void No_text_leaves_a_short_word_of_its_language_alone_at_the_end_of_a_line(string locale, string language)
    {
        TestGame.Start(GameSetup.Default with { Locale = locale });
        var bound = JObject.Parse(Resources.ReadText("translations/bound-words.json"))[language]!.Select(word => (string)word!)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        Assert.NotEmpty(bound);
        List<string> faults = [];

        foreach (var (key, text) in TextsIn($"translations/{language}"))
        {
            var label = new Label { Text = Regex.Replace(text, "<sprite[^>]*>", "0"), MinFontSize = 40 };
            var box = new SceneObject("Box").With(label);
            for (var width = 240; width <= 1400; width += 40)
            {
                box.Rect.Size = new(width, 4000);
                if (label.Overflows)
                    continue;
                faults.AddRange(Dangling(label, bound).Select(pair => $"{key} at {width}: \"{pair}\""));
            }
        }

        Assert.Empty(faults.Distinct().Take(30));

        // A bound word that ends a line of a paragraph, where the run of bound words before the break would have fitted on the next
        // line with the word after them. A bold line is measured as a plain one, a little narrower, hence the room to spare.
        static IEnumerable<string> Dangling(Label label, HashSet<string> bound)
        {
            var lines = label.LineTexts.ToList();
            for (var i = 0; i + 1 < lines.Count; i++)
            {
                var words = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (lines[i].EndsWith('\n') || words.Length == 0 || !bound.Contains(words[^1]))
                    continue;
                // A dash after the next word stays with it, so it is measured with it.
                var next = lines[i + 1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                var run = words.Reverse().TakeWhile(bound.Contains).Reverse().Concat(next.Take(next is [_, "—" or "–", ..] ? 2 : 1));
                var pair = string.Join(' ', run);
                if (new Label { Text = pair, FontSize = label.FontSize, IsRich = false }.PreferredWidth <= label.Owner.Rect.Width * 0.85f)
                    yield return pair;
            }
        }
    }

    // "Наш первый гость / — КОШКА." Every text of every language, laid out by a game started in it across the widths that its
    // boxes take at any shape of the screen, from a 4:3 column to a 21:9 banner; a box too narrow for its longest word says nothing.
    [GameTheory]
    [InlineData("en-US", "English"), InlineData("de-DE", "German"), InlineData("ru-RU", "Russian")]
    public void No_wrapped_line_of_any_text_starts_with_a_dash(string locale, string language)
    {
        TestGame.Start(GameSetup.Default with { Locale = locale });
        List<string> faults = [];

        foreach (var (key, text) in TextsIn($"translations/{language}"))
        {
            var label = new Label { Text = Regex.Replace(text, "<sprite[^>]*>", "0"), MinFontSize = 40 };
            var box = new SceneObject("Box").With(label);
            for (var width = 160; width <= 1800; width += 20)
            {
                box.Rect.Size = new(width, 4000);
                if (label.Overflows)
                    continue;
                var lines = label.LineTexts.ToList();
                faults.AddRange(lines.Index().Skip(1).Where(line => !lines[line.Index - 1].EndsWith('\n') && Regex.IsMatch(line.Item, @"^\s*[—–-](\s|$)"))
                    .Select(line => $"{key} at {width}: \"{line.Item.TrimEnd()}\""));
            }
        }

        Assert.Empty(faults.Distinct().Take(30));
    }

    // "Los geht's!" in seven texts and "weiter geht’s!" in one. German and Russian print their apostrophes and quotes as ’ „“ «»,
    // never the typewriter's; markup keeps its own.
    [GameTheory]
    [InlineData("German"), InlineData("Russian")]
    public void No_text_sets_a_straight_apostrophe_or_quote(string language)
    {
        var straight = TextsIn($"translations/{language}")
            .Where(text => Regex.IsMatch(Regex.Replace(text.Value, "<[^>]*>", ""), "['\"]"))
            .Select(text => $"{text.Key}: {text.Value}");

        Assert.Empty(straight);
    }

    // The title asked to "Bestätigen" what the popup for updated terms asked to "Zustimmen": one choice, worded two ways.
    [GameTheory]
    [InlineData(DeviceLanguage.English), InlineData(DeviceLanguage.German), InlineData(DeviceLanguage.Russian)]
    public void The_consent_is_worded_alike_at_the_title_and_in_the_popup(DeviceLanguage language)
    {
        var (texts, title) = (TextsIn($"translations/{language}"), TitleTexts.In(language));

        Assert.Equal((title.moreInfo, title.accept), (texts["policy.popup.urlButton"], texts["policy.popup.apply"]));
    }

    static SortedDictionary<string, string> TextsIn(string folder) =>
        new(Resources.ReadTexts(folder, "*.json")
            .SelectMany(file => JObject.Parse(file.Text).Properties())
            .ToDictionary(text => text.Name, text => (string)text.Value!), StringComparer.Ordinal);

    // "Diamonds: 5" dodges the forms that a count takes in its language. A gauge such as "Letters: 3/10" counts nothing.
    [GameFact]
    public void No_text_puts_a_count_behind_a_colon()
    {
        var dodges = Resources.FoldersIn("translations")
            .SelectMany(folder => Resources.ReadTexts(folder, "*.json"))
            .SelectMany(file => JObject.Parse(file.Text).Properties())
            .Where(text => Regex.IsMatch((string)text.Value!, @":\s*(<[^>]*>\s*)*[+x]?\{\d+\}(?!\s*/)"))
            .Select(text => $"{text.Name}: {text.Value}");

        Assert.Empty(dodges);
    }

    [GameFact]
    public void The_language_popup_offers_each_served_language_with_its_flag_and_no_other()
    {
        var served = Resources.FoldersIn("translations").Select(folder => Enum.Parse<DeviceLanguage>(Path.GetFileName(folder)));
        var offered = new ChangeLanguageState().enabledLanguages;

        Assert.Equal(DeviceLanguage.English, offered[0]);
        Assert.Equal(served.Order(), offered.Order());
        Assert.All(offered, language => Assert.True(Resources.Exists($"art/flags/{language.ToString().ToLowerInvariant()}.svg")));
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

/*
 * Checks how counts, times since a visit and plain amounts are written in English, German and
 * Russian. Each test starts a game in the row's locale and waits until it is synced, because the
 * text and number writers are static and are not told the locale in the call. The expected texts
 * stand in one string, split at "|", and are matched to the inputs by position.
 */
namespace Porchlight.Tests.AppTests;

public class CountsTests
{
    /// <summary>
    /// Each row lists its forms in this order. 12 and 21 catch a rule that looks only at the last
    /// digit or only at the size: Russian 12 ends in 2 but goes with 5, while 21 goes with 1. 2800
    /// adds the grouping mark.
    /// </summary>
    static readonly long[] Counts = [1, 2, 5, 12, 21, 2800];

    // English and German have a form for one and one for the rest; Russian one for 1 and 21, one for 2 to 4, and one for 5 to 20 and
    // round numbers. The count is grouped as every amount is.
    [GameTheory]
    [InlineData("en-US", "payment.received.hc", "1 diamond|2 diamonds|5 diamonds|12 diamonds|21 diamonds|2,800 diamonds")]
    [InlineData("en-US", "add.moves", "+1 move!|+2 moves!|+5 moves!|+12 moves!|+21 moves!|+2,800 moves!")]
    [InlineData("en-US", "gift.toast.fail", "Win 1 more level to open it!|Win 2 more levels to open it!|Win 5 more levels to open it!|Win 12 more levels to open it!|Win 21 more levels to open it!|Win 2,800 more levels to open it!")]
    [InlineData("de-DE", "payment.received.sc", "1 Münze|2 Münzen|5 Münzen|12 Münzen|21 Münzen|2.800 Münzen")]
    [InlineData("de-DE", "event.goal.blue", "Sammle 1 blauen Stein|Sammle 2 blaue Steine|Sammle 5 blaue Steine|Sammle 12 blaue Steine|Sammle 21 blaue Steine|Sammle 2.800 blaue Steine")]
    [InlineData("de-DE", "wheel.lvlstounlock", "Noch 1 Sieg bis zur Gratisdrehung|Noch 2 Siege bis zur Gratisdrehung|Noch 5 Siege bis zur Gratisdrehung|Noch 12 Siege bis zur Gratisdrehung|Noch 21 Siege bis zur Gratisdrehung|Noch 2.800 Siege bis zur Gratisdrehung")]
    [InlineData("ru-RU", "payment.received.hc", "1 алмаз|2 алмаза|5 алмазов|12 алмазов|21 алмаз|2\u00a0800 алмазов")]
    [InlineData("ru-RU", "payment.received.sc", "1 монету|2 монеты|5 монет|12 монет|21 монету|2\u00a0800 монет")]
    [InlineData("ru-RU", "gift.toast.fail", "Пройдите ещё 1 уровень, чтобы открыть подарок!|Пройдите ещё 2 уровня, чтобы открыть подарок!|Пройдите ещё 5 уровней, чтобы открыть подарок!|Пройдите ещё 12 уровней, чтобы открыть подарок!|Пройдите ещё 21 уровень, чтобы открыть подарок!|Пройдите ещё 2\u00a0800 уровней, чтобы открыть подарок!")]
    [InlineData("ru-RU", "event.goal.colorbombs", "Создайте 1 цветную бомбу|Создайте 2 цветные бомбы|Создайте 5 цветных бомб|Создайте 12 цветных бомб|Создайте 21 цветную бомбу|Создайте 2\u00a0800 цветных бомб")]
    [InlineData("ru-RU", "add.moves", "+1 ход!|+2 хода!|+5 ходов!|+12 ходов!|+21 ход!|+2\u00a0800 ходов!")]
    public void A_count_takes_the_form_of_its_number_in_each_language(string locale, string key, string forms)
    {
        TestGame.Start(GameSetup.Default with { Locale = locale }).UntilSynced();
        // Should the "?" come back in place of a text, it matches no expected form and the row
        // fails. A missing form fails too, as the sequences must be equally long.
        Assert.Equal(forms.Split('|'), Counts.Select(count => Texts.Counted(key, "?", count)));
    }

    [GameTheory]
    [InlineData("en-US", "Last seen: Today|Last seen: 1 day ago|Last seen: 3 weeks ago|Last seen: 1 month ago|Last seen: 2 months ago|Last seen: over a year ago")]
    [InlineData("de-DE", "Zuletzt da: heute|Zuletzt da: vor 1 Tag|Zuletzt da: vor 3 Wochen|Zuletzt da: vor 1 Monat|Zuletzt da: vor 2 Monaten|Zuletzt da: vor über einem Jahr")]
    [InlineData("ru-RU", "Последний визит: сегодня|Последний визит: 1 день назад|Последний визит: 3 недели назад|Последний визит: 1 месяц назад|Последний визит: 2 месяца назад|Последний визит: больше года назад")]
    public void A_member_was_last_seen_in_words_of_the_language(string locale, string texts)
    {
        TestGame.Start(GameSetup.Default with { Locale = locale }).UntilSynced();
        // The inputs are days: 21 / 7 gives 3 weeks, 30 is already a month rather than four weeks,
        // 60 gives 2 months, and 400 is past a year.
        Assert.Equal(texts.Split('|'), new[] { 0, 1, 21, 30, 60, 400 }.Select(SocialPopupMemberInfo.LastSeen));
    }

    // Amounts in offers, on the top bar and in the shop all come from one writer; sizes and times carry the language's units.
    [GameTheory]
    [InlineData("en-US", "3,500|12,500,000|-1,800|2.5|0.05|5", "0 / 5 MB")]
    [InlineData("de-DE", "3.500|12.500.000|-1.800|2,5|0,05|5", "0 / 5 MB")]
    [InlineData("ru-RU", "3\u00a0500|12\u00a0500\u00a0000|-1\u00a0800|2,5|0,05|5", "0 / 5 МБ")]
    public void An_amount_is_written_as_the_language_writes_numbers(string locale, string amounts, string download)
    {
        TestGame.Start(GameSetup.Default with { Locale = locale }).UntilSynced();
        // The second argument limits the decimals and does not pad them: 2.5 stays 2.5, 0.049
        // rounds to 0.05, and 5.001 becomes a bare 5. Russian groups with a no-break space, which
        // the rows write as an escape so that it can be told from a plain one.
        string[] written = [ShownNumber.Of(3500), ShownNumber.Of(12_500_000), ShownNumber.Of(-1800), ShownNumber.Of(2.5, 2), ShownNumber.Of(0.049, 2), ShownNumber.Of(5.001, 2)];

        Assert.Equal(amounts.Split('|'), written);
        // The unit comes from the translated text and only the two numbers from the writer, so 0.0
        // and 5.0 must lose their decimals here as well.
        Assert.Equal(download, Texts.Get("room.downloading.progress", "?").Formatted(ShownNumber.Of(0.0, 2), ShownNumber.Of(5.0, 2)));
    }
}

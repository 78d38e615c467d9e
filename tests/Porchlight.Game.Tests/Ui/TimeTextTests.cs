using System.Globalization;

namespace Porchlight.Tests.UiTests;

public class TimeTextTests
{
    // Seconds left, or hours of infinite lives given as "h:1.5": the largest unit and the next, which is dropped when it is nought.
    [GameTheory]
    [InlineData("en-US", "0|59|60|3599|8100|39540|86400|93600|183540|-5|h:0.5|h:1.5|h:0.7|h:24",
        "0s|59s|1m|59m 59s|2h 15m|10h 59m|1d|1d 2h|2d 2h|0s|30m|1h 30m|42m|1d")]
    [InlineData("de-DE", "45|3599|8100|93600|183540|h:0.5", "45 Sek.|59 Min. 59 Sek.|2 Std. 15 Min.|1 Tag 2 Std.|2 Tage 2 Std.|30 Min.")]
    [InlineData("ru-RU", "45|3599|8100|183540|h:0.5", "45 с|59 мин 59 с|2 ч 15 мин|2 дн. 2 ч|30 мин")]
    public void A_span_is_written_one_way_in_each_language(string locale, string spans, string texts)
    {
        TestGame.Start(GameSetup.Default with { Locale = locale }).UntilSynced();
        var written = spans.Split('|').Select(span => span.StartsWith("h:", StringComparison.Ordinal)
            ? TimeText.OfHours(double.Parse(span[2..], CultureInfo.InvariantCulture))
            : TimeText.OfSeconds(long.Parse(span, CultureInfo.InvariantCulture)));

        // A unit never parts from its number at the end of a line.
        Assert.Equal(texts.Split('|'), written.Select(text => text.Replace('\u00a0', ' ')));
        Assert.DoesNotContain(written, text => text.Split(' ').Any(part => !char.IsDigit(part[0])));
    }
}

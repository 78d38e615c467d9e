using System.Globalization;

namespace Porchlight.Tests.UiTests;

public class TimeTextTests
{
    // Seconds left, or hours of infinite lives given as "h:1.5": the largest unit and the next, which is dropped when it is nought.
    [GameTheory]
    [InlineData("en-US", "0|59|60|3599|8100|39540|86400|93600|183540|-5|h:0.5|h:1.5|h:0.7|h:24",
        "0s|59s|1m|59m 59s|2h 15m|10h 59m|1d|1d 2h|2d 2h|0s|30m|1h 30m|42m|1d")]
    [InlineData("de-DE", "45|3599|8100|183540|h:0.5", "45s|59m 59s|2h 15m|2T 2h|30m")]
    [InlineData("ru-RU", "45|3599|8100|183540|h:0.5", "45с|59м 59с|2ч 15м|2д 2ч|30м")]
    public void A_span_is_written_one_way_in_each_language(string locale, string spans, string texts)
    {
        TestGame.Start(GameSetup.Default with { Locale = locale }).UntilSynced();
        var written = spans.Split('|').Select(span => span.StartsWith("h:", StringComparison.Ordinal)
            ? TimeText.OfHours(double.Parse(span[2..], CultureInfo.InvariantCulture))
            : TimeText.OfSeconds(long.Parse(span, CultureInfo.InvariantCulture)));

        Assert.Equal(texts.Split('|'), written);
    }
}

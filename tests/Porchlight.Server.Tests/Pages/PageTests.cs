/*
 * Fetches the help, privacy and store pages with the shipped content and checks their language,
 * heading and a phrase of their text. An unknown language, a name such as ".." and a missing one
 * must each give the English page with a normal answer, not an error.
 */
namespace Porchlight.Server.Tests.PagesTests;

public class PageTests
{
    // The help, privacy and store pages were English in the German and Russian game.
    [Theory]
    [InlineData("support/index?language=German", "de", "Hilfe", "<b>Wie spiele ich?</b>")]
    [InlineData("policy/index?gamename=porchlight&language=Russian", "ru", "Конфиденциальность", "случайному номеру")]
    [InlineData("store/index?language=English", "en", "Thank you for playing", "tell a friend")]
    [InlineData("store/index?language=Klingon", "en", "Thank you for playing", "tell a friend")]
    [InlineData("support/index?language=..", "en", "Help", "<b>How do I play?</b>")]
    [InlineData("support/index", "en", "Help", "<b>Is my progress safe?</b>")]
    public void A_page_speaks_the_language_that_the_game_names_or_else_English(string path, string lang, string heading, string words)
    {
        using var server = new TestBackend(shippedContent: true);

        var page = server.Get(LocalBackend.StableBase + path).Ok().Text;

        // The lang attribute is checked apart from the words, so a translated text under the wrong
        // language mark fails too.
        Assert.Contains($"<html lang=\"{lang}\">", page);
        Assert.Contains($"<h1>{heading}</h1>", page);
        Assert.Contains(words, page);
    }
}

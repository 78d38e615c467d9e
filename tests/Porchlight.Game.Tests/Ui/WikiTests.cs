/*
 * Checks the wiki's articles against the translations, then in the running game, where the level
 * reached decides whether an article shows and the chosen tab decides which articles are listed.
 */
using Newtonsoft.Json.Linq;

namespace Porchlight.Tests.UiTests;

public class WikiTests
{
    [GameTheory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Russian")]
    public void Every_article_has_a_key_of_its_own_and_its_texts(string language)
    {
        TestGame.Start();
        var texts = Resources.ReadTexts($"translations/{language}", "*.json")
            .SelectMany(file => JObject.Parse(file.Text).Properties().Select(text => text.Name));
        var keys = WikiEntry.LoadAll().Select(entry => entry.Key).ToList();

        Assert.Distinct(keys);
        // Except leaves the names that the language lacks: an article "mallet" needs both
        // wiki.mallet.name and wiki.mallet.description.
        Assert.Empty(keys.SelectMany(key => new[] { $"wiki.{key}.name", $"wiki.{key}.description" }).Except(texts));
    }

    [GameFact]
    public void A_tab_shows_only_its_own_articles_from_their_level_on()
    {
        // Once synced, since the game then goes on at the level that the server knows.
        var game = TestGame.Start().UntilSynced();
        var mallet = WikiEntry.LoadAll().Single(entry => entry.Key == "mallet");
        // One level short of the article's own, so that the single step up below tests the exact
        // boundary.
        Manager.Get<MinigameManager>().currentLevel = mallet.Level!.Value - 1;
        Assert.False(game.Open<WikiState>().Seconds(1).IsShown("mallet"));

        Manager.Get<MinigameManager>().currentLevel++;
        Assert.Contains("Mallet", game.Back().Open<WikiState>().Seconds(1).Click("mallet").Seconds(0.5).Texts);

        // Going to the other tab and back would leave that tab's elements behind if switching did
        // not clear them. Assert.All also passes on an empty list, hence the text looked for after
        // it.
        game.Click("MinigameTab").Click("CoreTab").Click("MinigameTab").Seconds(2);
        Assert.All(World.FindAll<WikiElement>(), element => Assert.Equal(WikiElementType.Minigame, element.type));
        Assert.Contains("Tiles", game.Texts);
    }
}

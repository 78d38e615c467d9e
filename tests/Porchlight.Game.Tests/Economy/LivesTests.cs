/*
 * Checks how lives are spent, refilled, shown and sold. Tests about what outlasts a kill drive a
 * TestPhone, whose KillAndRestart can let time pass between two runs; the others lead one TestGame
 * through its screens. Both reach the rules through the same EnergyManager, and spend lives first
 * wherever a refill, a purchase or a countdown needs a gap below the full five.
 */
namespace Porchlight.Tests.EconomyTests;

public class LivesTests
{
    static EnergyManager Lives => Manager.Get<EnergyManager>();

    /// <summary>
    /// One life is left after spending four, and one returns every 20 minutes: 65 minutes bring
    /// three, and 5 minutes into the next turn leave 15. The last case stops at five lives, yet its
    /// countdown still keeps to the 20-minute turns.
    /// </summary>
    [Theory, InlineData(19, 1, 1), InlineData(21, 2, 19), InlineData(65, 4, 15), InlineData(60 * 24 * 400 + 5, 5, 15)]
    public void Lives_refill_while_the_game_is_closed(int minutesAway, int lives, int minutesToNext)
    {
        using var phone = new TestPhone().Start();
        phone.Play(game => game.SpendLives(4)).KillAndRestart(after: TimeSpan.FromMinutes(minutesAway));

        Assert.Equal(lives, phone.Ask(game => game.Frames().Lives));
        Assert.Equal(minutesToNext, phone.Ask(_ => Lives.GetTimeToEnergy().TotalMinutes), tolerance: 0.1);
        // No time passes here, so a refill credited a second time for the same absence would show.
        Assert.Equal(lives, phone.KillAndRestart().Ask(game => game.Frames().Lives));
    }

    [Fact]
    public void Added_and_infinite_lives_survive_a_kill()
    {
        using var phone = new TestPhone().Start();
        phone.Play(game => game.SpendLives(4)).Play(game => { Lives.AddEnergy(); game.Frames(); });
        Assert.Equal(2, phone.KillAndRestart().Ask(game => game.Lives));

        phone.Play(game => { Lives.SetInfiniteEnergySec(60); Lives.SetInfiniteEnergySec(60); game.Frames(); });
        // The two minutes add up to 120 seconds: after 90 a spent life still costs nothing. The
        // next 40 pass the end, and the spending takes one of five.
        Assert.Equal(5, phone.KillAndRestart(after: TimeSpan.FromSeconds(90)).Ask(game => game.SpendLives(1).Lives));
        Assert.Equal(4, phone.KillAndRestart(after: TimeSpan.FromSeconds(40)).Ask(game => game.SpendLives(1).Lives));
    }

    // The pill reads as a clock in every language: "19m 56s" crowded it, and the languages differed.
    [GameTheory, InlineData("en-US", "MAX", "1d 6h"), InlineData("de-DE", "MAX", "1\u00a0Tag 6\u00a0Std."), InlineData("ru-RU", "МАКС", "1\u00a0дн. 6\u00a0ч")]
    public void Only_the_first_life_spent_restarts_the_timer_that_the_bar_shows(string locale, string full, string endless)
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = locale }).UntilSynced();
        Counters.Lives().Spawn(Manager.Get<CanvasManager>().canvas.Owner);
        Assert.Contains(full, game.Skip(TimeSpan.FromMinutes(7)).Frames().TextsIn("Lives"));

        // The first spending starts a full 1200 seconds despite the seven minutes before it. The
        // second finds 65.5 left and must not restart them; asking for nine takes only the four
        // there are.
        game.SpendLives(1).Skip(TimeSpan.FromSeconds(1200 - 65.5)).SpendLives(9);
        Assert.Equal(["0", "1:05"], game.TextsIn("Lives").Select(text => text.Trim()).Order());
        Assert.Equal(["0", "0:45"], game.Skip(TimeSpan.FromSeconds(20)).Frames().TextsIn("Lives").Select(text => text.Trim()).Order());
        Assert.DoesNotContain(game.Find("Lives").FindAllInChildren<Label>(), label => label.Overflows);

        Lives.SetInfiniteEnergySec(30 * 3600 + 60);
        Assert.Equal([endless], game.Frames().TextsIn("Lives"));
        // Of 30 hours and 60 seconds, 1770.5 seconds remain, written as 29:30 without a count of
        // lives.
        Assert.Equal(["29:30"], game.Skip(TimeSpan.FromHours(30) - TimeSpan.FromSeconds(28 * 60 + 30.5)).Frames().TextsIn("Lives"));
    }

    [GameTheory, InlineData("Refill", 900, false), InlineData("Infinity", 350, true)]
    public void The_shop_page_charges_what_the_server_does(string offer, int price, bool infinite)
    {
        var game = TestGame.Start().UntilSynced().SpendLives(3).ShowLivesPage().Click($"{offer}/Buy").Seconds(0.5);
        Assert.Contains("Not enough diamonds", game.Texts);
        Assert.Equal(2, game.Lives);

        // The tasks bring the balance to 905, enough for either offer: 5 remain after the refill,
        // 555 after the infinite lives.
        game.Click("Generic/Close").Seconds(0.5).EarnDiamonds(tasks: 3).Click($"{offer}/Buy");
        Assert.Equal((905 - price, 5, infinite), (game.Wallet.Diamonds, game.Lives, Lives.IsEnergyInfinite()));
        // Synced again, the wallet would show a server that charged another price.
        Assert.Equal(905 - price, game.UntilSynced().Wallet.Diamonds);
        Assert.False(game.IsShown("Refill"));
    }

    [GameFact]
    public void The_lives_button_leads_a_newcomer_to_the_shop_which_tells_when_the_next_life_comes()
    {
        var game = TestGame.InRoom().SpendLives(1).Click("TopPanel/Lives").UntilScreen(nameof(BookmarkShop)).TurnShopTo("Lives");

        Assert.Contains(game.TextsIn("LivesPage/Status"), text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^Next life .* in \d+:\d\d$"));
        Assert.Contains("+1", game.TextsIn("LivesPage/Status"));
        // Asking for lives needs the community, which this player has not unlocked.
        Assert.False(game.IsShown("LivesPage/Status/Request"));
    }

    [GameFact]
    public void A_member_of_the_community_asks_it_for_lives_from_the_shop_that_the_lives_popup_opens()
    {
        var game = TestGame.Start().UnlockSocial().EnterQuietHub().SpendLives(1).Click("TopPanel/Lives").UntilScreen(nameof(GetMoreLivesState));

        // "Buy lives" opened the shop on its offers.
        game.Click("GetMoreLives/Shop").UntilScreen(nameof(BookmarkShop)).Seconds(1);
        Assert.Equal("Lives", World.FindAll<BookmarkButton>().Single(tab => tab.selected == true).Owner.Name);
        game.Click("LivesPage/Status/Request");

        Assert.Equal(nameof(SocialState), game.UntilScreen(nameof(SocialState)).TopScreen);
    }
}

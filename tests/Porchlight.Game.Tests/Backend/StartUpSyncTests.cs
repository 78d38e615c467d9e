using Porchlight.States;

namespace Porchlight.Tests.BackendTests;

public class StartUpSyncTests
{
    static TestPhone KilledWithUnsentPurchases() => new TestPhone().Start().Play(game =>
    {
        game.UntilSynced().Network.GoOffline();
        game.BuySuperstars().BuySuperstars().Frames();
    }).Kill();

    [Fact]
    public void The_screen_counts_the_replay_and_closes_after_it()
    {
        using var phone = KilledWithUnsentPurchases();

        phone.Start(game => game.Network.DelayReplies(2, Purchases.Path)).Play(game =>
        {
            var counter = game.UntilScreen(nameof(SyncState)).Seconds(1).Texts;
            Assert.Contains("0/2", counter);
            Assert.Contains("1/2", game.Seconds(2).Texts);
            game.Until(() => !game.StateStack.Contains(nameof(SyncState)));
            Assert.True(BadServer.get.IsQueueEmpty());
        });
    }

    [Fact]
    public void The_screen_closes_at_a_lost_connection_and_the_replay_goes_on_unseen()
    {
        using var phone = KilledWithUnsentPurchases();

        phone.Start(game => game.Network.DropRequests(Purchases.Path)).Play(game =>
        {
            game.UntilScreen(nameof(SyncState)).CloseOfflineNotice().Until(() => !game.StateStack.Contains(nameof(SyncState)), seconds: 2);
            game.Network.Restore();
            Assert.Equal(2, game.SuperstarsBought());
        });
    }

    [Fact]
    public void Without_a_server_the_game_settles_for_its_saved_numbers_and_keeps_the_queue()
    {
        using var phone = KilledWithUnsentPurchases();

        phone.Start(game => game.Network.GoOffline()).Play(game =>
        {
            game.Until(() => BadServer.get.firstData, seconds: 75).Frames(2);
            var fetches = game.Network.RequestsTo("Tobb/GetPlayerData").Count;

            Assert.Equal(fetches, game.Seconds(15).Network.RequestsTo("Tobb/GetPlayerData").Count);
            Assert.Equal(Purchases.StartingSuperstars + 2, game.Wallet.Superstars);
            Assert.DoesNotContain(nameof(SyncState), game.StateStack);
            Assert.Contains(nameof(NoInternetPopup), game.StateStack);
        });

        Assert.Equal(2, phone.KillAndRestart().Ask(game => game.SuperstarsBought()));
    }

    // The popup at an offline start promises that the waiting progress goes out once the connection is back.
    [Fact]
    public void Progress_kept_at_an_offline_start_is_sent_with_the_next_change_once_the_connection_is_back()
    {
        using var phone = KilledWithUnsentPurchases();

        phone.Start(game => game.Network.GoOffline()).Play(game =>
        {
            game.Until(() => BadServer.get.firstData, seconds: 75).Frames(2).Click("NoInternet/Accept");
            game.Network.Restore();
            game.BuySuperstars().Until(BadServer.get.IsQueueEmpty, what: "the queue to be sent");
            Assert.Equal(Purchases.StartingSuperstars + 3, BadServer.get.lastResponse!.data!.superstar);
        });
    }

    // Settled for its saved numbers at an offline start, the game used to keep the queue until the next change, and so did the
    // agreement, which waits for the queue: a silence too short to count as one left both waiting for good.
    [Fact]
    public void Progress_kept_at_an_offline_start_goes_as_soon_as_the_server_answers_even_after_a_short_silence()
    {
        using var phone = KilledWithUnsentPurchases();

        phone.Start(game => game.Network.GoOffline()).Play(game =>
        {
            game.Seconds(2).Network.Restore();
            game.UntilSynced(seconds: 60);
            Assert.Equal(Purchases.StartingSuperstars + 2, BadServer.get.lastResponse!.data!.superstar);
        });
    }

    // Out of the server's reach, the game used to settle for its saved numbers without a word.
    [GameFact]
    public void A_start_without_a_server_says_so_once_and_then_plays_on()
    {
        var game = TestGame.Install(GameSetup.Default with { ShowsTitle = true });
        game.Network.GoOffline();

        game.Launch().Until(() => BadServer.get.firstData, seconds: 75).Seconds(1);
        Assert.Equal([nameof(TitleScreen), nameof(NoInternetPopup)], game.StateStack);
        Assert.Contains("We cannot reach the server. Play on: your progress is saved on this computer and will be sent once the connection is back.",
            game.Texts);

        game.Click("NoInternet/Accept").Seconds(60);
        Assert.Equal([nameof(TitleScreen)], game.StateStack);
    }

    // A first start that never reached the server had only the English texts, so its message came in English.
    [GameTheory, InlineData("de-DE", "Keine Verbindung", "Der Server ist nicht erreichbar. Spiel ruhig weiter"),
     InlineData("ru-RU", "Нет связи", "Сервер недоступен. Играйте дальше")]
    public void A_start_without_a_server_says_so_in_the_player_s_language(string locale, string header, string opening)
    {
        var game = TestGame.Install(GameSetup.Default with { ShowsTitle = true, Locale = locale });
        game.Network.GoOffline();

        game.Launch().Until(() => BadServer.get.firstData, seconds: 75).Seconds(1);
        Assert.Contains(header, game.Texts);
        Assert.Contains(game.Texts, text => text.StartsWith(opening, StringComparison.Ordinal));
    }
}

/*
 * Checks the player's data on its way to the server and back: restoring a wiped phone, applying a
 * forced copy, keeping typed text intact and ending the wait for a copy. Each test acts through
 * the managers, then lets the game run before it asserts. The managers are looked up at each use,
 * so none is held across a restart.
 */
using System.Net;

namespace Porchlight.Tests.BackendTests;

public class PlayerDataTests
{
    const string Rooms = """{"0":{"_unlocked":true,"_isFinished":true},"1":{"_unlocked":true,"_isFinished":false}}""";

    static PlayerDataManager Service => Manager.Get<PlayerDataManager>();
    static MinigameManager Progress => Manager.Get<MinigameManager>();
    static LevelManager RoomRecords => Manager.Get<LevelManager>();

    [Fact]
    public void A_player_who_wipes_the_preferences_gets_wallet_level_and_rooms_back()
    {
        using var phone = new TestPhone().Start();
        var before = phone.Ask(game =>
        {
            game.UntilSynced().BuySuperstars(7).AtLevel(12);
            RoomRecords.LoadPlayerLevels(Rooms, isForced: true);
            Service.SaveMinigame();
            Service.SaveLevels();
            return (game.UntilSynced().Wallet, Level: 12, Rooms: RoomRecords.GetPlayerLevels());
        });

        // The wipe is part of the new start, so the old preferences cannot supply what is read
        // next.
        phone.Kill().Start(_ => Preferences.DeleteAll());

        Assert.Equal(before, phone.Ask(game => (game.UntilSynced().Wallet, Progress.currentLevel, RoomRecords.GetPlayerLevels())));
        // The server's total less the starting five: 7 from before the wipe plus 7 now, where a
        // new account would give 7.
        Assert.Equal(14, phone.Ask(game => game.BuySuperstars(7).SuperstarsBought()));
    }

    /// <summary>
    /// From level 12, a copy with 9 is ignored, 15 raises it even as text, an empty value resets it
    /// to 1, and an unreadable copy changes nothing.
    /// </summary>
    [GameTheory]
    [InlineData("""{"minigame_progress":9}""", 12)]
    [InlineData("""{"minigame_progress":"15","levels_dirty":false}""", 15)]
    [InlineData("""{"minigame_progress":""}""", 1)]
    [InlineData("<html>", 12)]
    public void A_copy_forced_by_status_205_lowers_the_level_only_by_sending_none(string copy, int level)
    {
        var game = TestGame.Start().UntilSynced();
        Progress.currentLevel = 12;
        Http.UseHandler(new CannedServer(HttpStatusCode.ResetContent, copy));

        Service.SaveMinigame();
        game.UntilIdle();

        Assert.Equal(level, Progress.currentLevel);
    }

    [GameFact]
    public void Typed_text_cannot_change_a_query()
    {
        // Unescaped, & would start a second playerId field, + would read as a space and % would
        // open an escape.
        const string Awkward = "a b&playerId=c#ü+%";
        var game = TestGame.Start().UntilSynced();
        string? stored = null;

        Service.SaveEventsData(Awkward);
        Service.AsyncGetFullData(record => stored = record?.events);
        game.UntilIdle();

        Assert.Equal(Awkward, stored);
    }

    // Offline the wait ran its full time for a copy that could not come.
    [GameTheory, InlineData(false, 2.0), InlineData(true, 0.1)]
    public void The_wait_for_the_copy_ends_on_time_for_a_slow_server_and_at_once_for_one_that_does_not_answer(bool offline, double seconds)
    {
        var game = TestGame.Install();
        if (offline)
            game.Network.GoOffline();
        else
            game.Network.DelayReplies(5, "getfullplayerdata");
        game.Launch();
        var ends = 0;

        Service.PleaseWaitForDataRecover(2, () => ends++);

        if (!offline)
        {
            game.Seconds(seconds - 0.1);
            Assert.Equal(0, ends);
        }

        // The reply is held back 5 seconds, so the limit of 2 ends the wait: not yet at 1.9, once
        // by 2.1.
        game.Seconds(offline ? seconds : 0.2);
        Assert.Equal(1, ends);
    }
}

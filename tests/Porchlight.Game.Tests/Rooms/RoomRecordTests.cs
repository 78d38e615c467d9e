/*
 * Covers the players' record of their rooms: its saved form, paying for categories, the opening of
 * rooms and seasons, and how it is merged with the server's copy. Most tests start a game on tiny
 * rooms, change the first room's record through First, then load a copy with LoadPlayerLevels or
 * wait for a sync. A forced copy replaces local changes; an unforced one must give way while
 * something has not been posted. Unreadable copies must leave the record alone.
 */
using static Porchlight.Tests.RoomsTests.TinyRooms;

namespace Porchlight.Tests.RoomsTests;

public class RoomRecordTests
{
    /// <summary>
    /// Describes one room only, with the two unlocked fields at odds, and carries a field "new"
    /// that the save format lacks; it still has to load.
    /// </summary>
    const string FinishedCopy = """{"0":{"_unlocked":false,"isUnlocked":true,"_isFinished":true,"boughtItems":["b"],"new":1}}""";

    /// <summary>
    /// Looked up at each use, so a check made after LoadPlayerLevels sees the record that is then
    /// in force.
    /// </summary>
    static LevelRuntimeData First => Records.GetPlayerLevel(0);

    static void TwoRooms(TestGame game) => Use(Plain, Graph);

    [GameFact]
    public void The_save_keeps_its_format()
    {
        Start(Plain);
        First.DebugBuyCategory("b");
        First.PlaceObject("b", 2);
        Records.FinishLevel(0);

        // The whole text is compared, so a field that is added, renamed or moved fails here even
        // if the game could still read the save.
        Assert.Equal(
            """{"0":{"dirtyData":{"HasObservers":true},"categoryBuy":{"HasObservers":false},"_unlocked":false,"_isFinished":true,"""
            + "\"placedItems\":{\"b\":2},\"boughtItems\":[\"b\"],\"premiumBought\":[],\"graphProgress\":null,\"activeTier\":-1,"
            + "\"categoryBought\":{},\"isUnlocked\":false,\"isFinished\":true}}",
            Preferences.GetString(LevelManager.LEVELS_SAVE_KEY));
    }

    // A copy of the rooms that the server forces on the game in answer to a save took a piece away without a word; so does the
    // run's first record, applied over a saved game that held more than the server's copy.
    [GameFact]
    public void A_piece_that_the_servers_copy_of_the_rooms_lacks_goes_with_a_notice()
    {
        var game = TestGame.InRoom().UntilSynced().UntilIdle();
        // Taken after a sync and before the purchase, so forcing it later puts the room back to a
        // state without the piece.
        var older = Records.GetPlayerLevels();
        game.Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]).UntilHub().UntilSynced();
        Assert.Single(game.RoomRecord.boughtItems);

        Records.LoadPlayerLevels(older, isForced: true);
        game.Seconds(1);

        Assert.Empty(game.RoomRecord.boughtItems);
        Assert.Contains(LevelManager.PiecesTakenBack.English, game.Texts);
    }

    [GameFact]
    public void A_category_is_paid_once_and_only_with_enough_coins()
    {
        var game = Start(Plain);
        var price = Manager.Get<ModelManager>().items.GetCostOfItem("tiny0", "a");
        var (coins, refusals) = (game.Wallet.Coins, 0);

        // Only the price above the wallet calls the refusal callback. The blank category and the
        // repeated purchase return false without it, hence 1 refusal in the check below.
        Assert.False(First.BuyCategory("tiny0", "a", coins + 1, () => refusals++));
        Assert.False(First.BuyCategory("tiny0", "", price, () => refusals++));
        Assert.True(First.BuyCategory("tiny0", "a", price, () => refusals++));
        Assert.False(First.BuyCategory("tiny0", "a", price, () => refusals++));

        Assert.Equal((coins - 199, 1), (game.Wallet.Coins, refusals));
        Assert.Equal(coins - 199, game.UntilSynced().Wallet.Coins);
    }

    [Fact]
    public void Furniture_that_was_never_posted_outlives_the_servers_older_copy_and_reaches_the_server()
    {
        using var phone = new TestPhone().Start(TwoRooms);
        phone.Play(game =>
        {
            game.UntilSynced();
            First.PlaceObject("a", 1);
            game.UntilSynced();
            // The first change was posted by the sync above. This one gets a single frame before
            // the phone is killed, so it is in the local save while the server still holds the
            // older copy.
            First.BuyCategory("tiny0", "d", 10, null);
            game.Frames();
        });

        Assert.True(phone.Kill().Start(TwoRooms).Ask(OwnsIt));
        phone.Kill().Start(game =>
        {
            TwoRooms(game);
            // The local save is cut off in the middle of its JSON, so "d" can now come only from
            // the server. That proves the previous start posted it.
            Preferences.SetString(LevelManager.LEVELS_SAVE_KEY, "{\"0\":");
        });
        Assert.True(phone.Ask(OwnsIt));

        static bool OwnsIt(TestGame game)
        {
            game.UntilSynced().UntilIdle();
            return First.WasCategoryBought("d");
        }
    }

    /// <summary>
    /// An unforced copy is taken when nothing is waiting to be posted; a forced one is taken even
    /// over an unsent change.
    /// </summary>
    [GameTheory]
    [InlineData("nothing", false, true)]
    [InlineData("unsent", false, false)]
    [InlineData("unsent", true, true)]
    [InlineData("posted", false, true)]
    [InlineData("changed during the post", false, false)]
    public void The_servers_copy_replaces_only_what_it_knows_of(string change, bool isForced, bool isTaken)
    {
        var game = Start(Plain, Graph);
        Records.GetLevel(0);
        // PlaceObject sets off a post and DebugBuyCategory does not. With both, the purchase comes
        // after the post has been set off, so the record still counts as changed when that post is
        // done.
        if (change is "posted" or "changed during the post")
            First.PlaceObject("a", 1);
        if (change is "unsent" or "changed during the post")
            First.DebugBuyCategory("a");
        game.UntilIdle();

        Records.LoadPlayerLevels(FinishedCopy, isForced);

        // The copy marks the room as finished, so taking it must also set the flag of the room's
        // outro animation.
        Assert.Equal((isTaken, isTaken), (First.WasCategoryBought("b"), PreferencesHelper.GetBool("outro.animation.tiny0")));
        // Both rooms keep a record although the copy names only one, and the first stays unlocked
        // whether or not the copy was taken.
        Assert.Equal((1, 2), (Records.GetUnlockedLevels(), Records.playerLevels.Count));
    }

    /// <summary>
    /// No text, text that is not JSON, and JSON whose key is not a room number; force does not help
    /// any of them in.
    /// </summary>
    [GameTheory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("""{"first":{}}""")]
    public void An_unreadable_copy_changes_nothing(string copy)
    {
        Start(Plain);
        First.DebugBuyCategory("a");

        Records.LoadPlayerLevels(copy, isForced: true);

        Assert.True(First.WasCategoryBought("a"));
    }

    [GameFact]
    public void Rooms_open_one_after_another_and_fall_into_seasons()
    {
        Start([.. Enumerable.Repeat(Plain, 7)]);
        Assert.False(Records.ValidatePlayerHasUnlockedLevels());

        Records.FinishLevel(3);
        Assert.True(Records.ValidatePlayerHasUnlockedLevels());
        // Finishing room 3 directly opens the rooms before it as well.
        Assert.True(Records.GetPlayerLevel(1).isUnlocked);
        Assert.Equal(new(true, 0, 0, 5, 0), Records.GetCurrentSeasonData());

        for (var attempt = 0; attempt < 3; attempt++)
            Records.UnlockNextLevel();
        Assert.Equal(7, Records.GetUnlockedLevels());
        // Seven rooms make a season of five and one of two: the season with index 1 begins at room
        // 5 and has 2 rooms.
        Assert.Equal(new(false, 1, 5, 2, 1), Records.GetCurrentSeasonData());
        Assert.Null(Records.GetLevel(7));
    }

    [GameFact]
    public void The_rooms_are_read_through_the_room_list_where_a_blank_entry_holds_no_room()
    {
        // The list must be in place before the game starts, because the records read their rooms
        // from it.
        RoomList.Rooms = RoomList.Read("""
            [{ "name": "s01e01.tutorial" }, null, { "name": " " }, { "name": "s01e02", "bundle": "s01e02", "characters": ["Dodiz"] }]
            """);
        var list = RoomList.Rooms;
        Assert.Equal(4, list.GetLength());
        Assert.Equal(["rooms/s01e01.tutorial", "", "", "rooms/s01e02"], list.resources);
        // Indexes outside the list give null just like the blank entries 1 and 2.
        Assert.All(new[] { -1, 1, 2, 4 }, index => Assert.Null(list.LoadAt(index)));

        TestGame.Start();

        Assert.Equal(4, Records.GetLevelCount());
        Assert.Equal(["s01e01.tutorial", null, null, "s01e02"], Enumerable.Range(0, 4).Select(index => Records.GetLevel(index)?.name));
        Assert.Equal((3, "s01e02", "Dodiz"), Records.GetLevel(3) is { } last ? (last.index, last.assetBundleName, last.characters[0]) : default);
        // Blank entries keep their number in the records but are left out of RoomList.All, so the
        // room with index 3 is second there.
        Assert.Same(RoomList.All[1], Records.GetLevel(3));
    }

    [GameFact]
    public void A_finished_room_pays_at_once_what_the_server_then_confirms()
    {
        var game = Start(Plain);
        game.ShowRoomView(0);
        var (coins, diamonds, superstars) = game.Wallet;

        Records.FinishLevelAnimation(null);

        // No frame has run yet, so the reward was added locally. The same sum after the sync shows
        // that the server's answer does not add it again.
        Assert.Equal((coins + 100, diamonds + 100, superstars), game.Wallet);
        Assert.Equal((coins + 100, diamonds + 100, superstars), game.UntilSynced().Wallet);
    }
}

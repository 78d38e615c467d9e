/*
 * Checks what happens once a room has no piece left to buy: the outro, a single reward, and then
 * the chooser, a download or a season's letter, depending on which room it was. WithFullRoom marks
 * the pieces as bought in the record and then enters the room, so most tests start right at
 * completion, and Claim takes the reward. Tests on shipped rooms fill the record of a room that is
 * already open and therefore have to call CheckRoomCompletion themselves.
 */
using Porchlight.States;
using static Porchlight.Tests.RoomsTests.TinyRooms;

namespace Porchlight.Tests.RoomsTests;

public class RoomCompletionTests
{
    /// <summary>
    /// The index must be below the number of rooms. The letters a to e are the categories of the
    /// plain room, and they are bought before EnterRoom so that the room is already full on entry.
    /// </summary>
    static TestGame WithFullRoom(int index, int rooms)
    {
        var game = Start([.. Enumerable.Repeat(Plain, rooms)]).LoadBoardScene();
        game.FrameSeconds = 1.0 / 30;
        foreach (var id in "abcde")
            Records.GetPlayerLevel(index).DebugBuyCategory($"{id}");
        RoomGameplay.EnterRoom(index);
        return game;
    }

    static TestGame Claim(TestGame game) => game.UntilScreen(nameof(LiveOpClaimRewardState)).Click("Claim");

    [GameFact]
    public void A_room_that_is_full_on_entry_is_paid_once_and_opens_the_next_in_the_chooser()
    {
        var game = WithFullRoom(0, rooms: 2);
        var diamonds = game.Wallet.Diamonds;
        Claim(game).UntilChooser();
        Assert.Equal(["RoomChooser"], game.StateStack);
        Assert.Equal((1, 2), (Records.GetFinishedLevels(), Records.GetUnlockedLevels()));
        // Inactive views are searched too, so a room that was merely hidden behind the chooser
        // would fail here.
        Assert.Empty(World.FindAll<LevelRepBase>(includeInactive: true));

        game.Click("Episode1/Card").UntilHub().Seconds(1).UntilSynced();
        // The finished room is entered a second time and given a second to pay again; diamonds +
        // 100 rather than + 200 shows that it does not.
        Assert.Equal((0, "RoomGameplay", diamonds + 100), (game.Hub.activeLevel.index, game.TopScreen, game.Wallet.Diamonds));
    }

    [GameFact]
    public void A_next_room_that_is_not_at_hand_is_fetched_over_the_chooser_and_can_then_be_entered_offline()
    {
        var game = TestGame.InRoom(0);
        game.FrameSeconds = 1.0 / 30;
        game.Hub.activeLevel.furnitureList.ForEach(category => Records.GetPlayerLevel(0).DebugBuyCategory(category.name));
        // Buying through the record does not pass through the hub, so the completion check is
        // started by hand.
        game.Hub.CheckRoomCompletion();
        Claim(game).UntilScreen(nameof(RoomDownloadingState)).UntilChooser();

        // The network goes only after the download state has given way to the chooser, so entering
        // the second room has to work from what was fetched.
        game.Network.GoOffline();
        game.Click("Episode2/Card").CloseOfflineNotice().UntilHub();
        Assert.Equal(("s01e02", true), (game.Hub.activeLevel.Owner.Name, game.Hub.activeLevel.isUsingGraph));
    }

    [GameFact]
    public void A_last_piece_that_is_styled_in_its_dialogue_ends_the_room()
    {
        var game = Start(Plain, Plain).WithDialogue("d.tiny0.e.before", """
            { "startingBackground": "transparent", "graph": { "nodes": [{ "action": {
              "$type": "BigChoiceFurniture, Game", "indexesAllowed": { "_value": "0;1;2" }, "prices": { "_value": "0;0;0" } } }] } }
            """);
        game.FrameSeconds = 1.0 / 30;
        game.EnterRoom(0).Buy(game.FurnishAllButOne()).ReadDialogues(option: 1).Until(() => game.IsShown("RoomOutro"));

        // Option 1 picks the second entry of the allowed indexes 0;1;2, so the record holds style
        // 1 for "e".
        Assert.Equal((1, 2), (Records.GetPlayerLevel(0).GetPlacedObject("e"), Records.GetUnlockedLevels()));
        Assert.Single(game.UntilSynced().Network.RequestsTo("GrantLevelReward"));
    }

    [GameFact]
    public void Entering_a_room_downloads_and_unlocks_it()
    {
        Assert.Equal(["RoomGameplay"], TestGame.InRoom(1).StateStack);
        Assert.Equal(2, Records.GetUnlockedLevels());
    }

    [GameFact]
    public void The_last_room_leads_back_to_the_chooser() =>
        Claim(WithFullRoom(0, rooms: 1)).Until(() => Manager.Get<StateMachineManager>().OpenStates.Last() is RoomChooser);

    [GameFact]
    public void The_last_room_of_a_season_brings_a_letter_with_infinite_lives_and_then_the_next_room()
    {
        // Index 4 is the fifth room and the last of its season, so the claim leads to the letter
        // instead of the chooser. The sixth room gives the letter somewhere to lead.
        var game = Claim(WithFullRoom(4, rooms: 6)).UntilScreen(nameof(NewEpisode)).Click("Envelope").Seconds(1);
        Assert.Contains("1h", game.Texts);
        // The letter already names the hour, but the infinite lives begin only when it is claimed.
        Assert.False(Manager.Get<EnergyManager>().IsEnergyInfinite());

        game.Click("NewEpisode/Claim").Until(() => game.Hub.activeLevel.index == 5).UntilHub();
        Assert.True(Manager.Get<EnergyManager>().IsEnergyInfinite());
        Assert.Equal(["RoomGameplay"], game.StateStack);
        Assert.Single(World.FindAll<LevelRepBase>(includeInactive: true));
    }

    [GameFact]
    public void The_guest_bedroom_closes_the_first_season_and_its_letter_leads_up_to_the_study()
    {
        var game = TestGame.InRoom(2);
        game.FrameSeconds = 1.0 / 30;
        game.Hub.activeLevel.furnitureList.ForEach(category => Records.GetPlayerLevel(2).DebugBuyCategory(category.name));
        game.Hub.CheckRoomCompletion();
        Claim(game).UntilScreen(nameof(NewEpisode)).Click("Envelope").Seconds(1);
        Assert.Contains(Texts.Get("season.letter.2", ""), game.Texts);

        game.Click("NewEpisode/Claim").Until(() => game.Hub.activeLevel.index == 3).UntilHub();
        Assert.Equal(("s02e01", true), (game.Hub.activeLevel.Owner.Name, game.Hub.activeLevel.isUsingGraph));
        // The shipped first season ends with room 2, so the season with index 1 begins at room 3.
        Assert.Equal((1, 3), (Records.GetCurrentSeasonData().index, Records.GetCurrentSeasonData().firstEpisodeIndex));
    }

    [GameFact]
    public void Decorating_finishes_plain_and_graph_rooms_for_free_and_without_their_outros()
    {
        var game = Start(Plain, Graph);
        var (wallet, finished) = (game.Wallet, 0);
        RoomChooser.DecorateEpisodeInBackground(0, 2, 99, () => finished++);

        // No frame runs between the call and this check, so both rooms must be finished and the
        // callback made, once for the two of them, before the call returns.
        Assert.Equal((1, 2), (finished, Records.GetFinishedLevels()));
        // The graph's task "sweep" is recorded among the bought items just like furniture.
        Assert.Equal(["a", "b", "d", "e", "sweep"], Records.GetPlayerLevel(1).boughtItems.Order());
        Assert.Equal(2, Records.GetPlayerLevel(0).GetPlacedObject("e"));
        game.EnterRoom(1).Seconds(1).UntilSynced();
        // Entering the decorated room must neither open the claim screen nor change the wallet
        // taken at the start.
        Assert.Equal(("RoomGameplay", wallet), (game.TopScreen, game.Wallet));
    }
}

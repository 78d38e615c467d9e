using Porchlight.States;

namespace Porchlight.Tests.RoomsTests;

public sealed class MainRoadTests
{
    [GameFact]
    public void A_new_player_wins_levels_furnishes_the_first_room_and_enters_the_next()
    {
        var game = TestGame.AtTitle();
        game.FrameSeconds = 1.0 / 30;
        game.PassTitle().UntilHub().Buy("wall", style: 1).UntilHub();

        WinLevel(game);
        WinLevel(game);
        var coins = game.UntilSynced().Wallet.Coins;
        Assert.True(coins >= 600);
        game.Until(() => game.Texts.Contains($"{coins}")).HoldOn("wall").ChooseStyle(2);
        Assert.Equal(2, game.RoomRecord.GetPlacedObject("wall"));

        // In place of five more wins.
        var before = game.EarnCoins(3).Wallet;
        var room = game.Hub.activeLevel;
        var owed = room.furnitureList.Skip(1).Sum(piece => game.Hub.buyButtons.GetItemCost(piece.name));
        while (TestGame.OffersOf(room) is [var next, ..])
            game.Buy(next);

        game.Until(() => game.IsShown("RoomOutro")).UntilScreen(nameof(LiveOpClaimRewardState)).Click("Claim").UntilChooser();
        Assert.Equal((before.Coins - owed + 100, before.Diamonds + 100, before.Superstars), game.UntilSynced().Wallet);

        game.Click("Episode2/Card").UntilHub();
        Assert.Equal(1, game.Hub.activeLevel.index);
        game.Click($"Buy {TestGame.OffersOf(game.Hub.activeLevel)[0]}/Price");
    }

    static void WinLevel(TestGame game)
    {
        game.PlayNextLevel().AutoPlay();
        game.LeaveWinScreen().UntilHub();
    }
}

/*
 * Plays the opening of the game as one long scenario, from the title through two won levels and a
 * fully furnished first room to the first purchase in the second. HearOut and WinLevel carry the
 * repeated stretches, and both hand over the same running game. The steps depend on each other:
 * the wins pay for the garden, and the claimed reward leads to the chooser where the next room is
 * entered.
 */
using Porchlight.States;

namespace Porchlight.Tests.RoomsTests;

public sealed class MainRoadTests
{
    [GameFact]
    public void A_new_player_wins_levels_furnishes_the_first_room_and_enters_the_next()
    {
        var game = TestGame.AtTitle(new() { TellsStory = true, GuidesInHub = true, GivesLessons = true });
        game.FrameSeconds = 1.0 / 30;
        HearOut(game.PassTitle().UntilHub(), "guesthouse");
        HearOut(game.FollowMessage().ChooseStyle(1), "What a difference");
        HearOut(game.FollowMessage().ChooseStyle(0), "a garden");

        HearOut(WinLevel(game), "You won");
        HearOut(WinLevel(game), "fewer moves");
        var coins = game.UntilSynced().Wallet.Coins;
        Assert.True(coins >= 490);
        game.Until(() => game.Texts.Contains($"{coins}")).HoldOn("garden").ChooseStyle(2);
        Assert.Equal(2, game.RoomRecord.GetPlacedObject("garden"));

        // In place of five more wins.
        var before = game.EarnCoins(3).Wallet;
        var room = game.Hub.activeLevel;
        // Summed before the loop below, because a paid piece counts as bought and would drop out
        // of the sum.
        var owed = room.furnitureList.Where(piece => !game.RoomRecord.WasCategoryBought(piece.name))
            .Sum(piece => game.Hub.buyButtons.GetItemCost(piece.name));
        // Offers are read again on each pass, since a purchase can bring up new ones; the loop
        // ends when nothing is left to buy.
        while (TestGame.OffersOf(room) is [var next, ..])
        {
            game.Pay(next).Until(() => !game.Hub.metagameBuildingController.isPaying).SkipDialogues();
            if (game.IsStylePanelOpen)
                game.ChooseStyle(0);
            game.Until(() => game.Story.IsDialogueRunning).SkipDialogues();
        }

        game.Until(() => game.IsShown("RoomOutro")).UntilScreen(nameof(LiveOpClaimRewardState)).Click("Claim").UntilChooser();
        Assert.Equal((before.Coins - owed + 100, before.Diamonds + 100, before.Superstars), game.UntilSynced().Wallet);

        game.Click("Episode2/Card").UntilHub();
        Assert.Equal(1, game.Hub.activeLevel.index);
        game.Until(() => game.Story.IsDialogueRunning).ReadDialogues().Click($"Buy {TestGame.OffersOf(game.Hub.activeLevel)[0]}/Price");
    }

    /// <summary>
    /// The words may stand anywhere in the spoken line, so a quote from its middle will do.
    /// </summary>
    static void HearOut(TestGame game, string firstWords) => game.Until(() => game.SpokenLine.Contains(firstWords)).ReadDialogues();

    static TestGame WinLevel(TestGame game)
    {
        game.Click("PlayButton/Play").Click("PassiveBoosters/Play").UntilScreen(nameof(Minigame));
        // Waits for a lesson prompt, so this helper only suits levels that give a lesson.
        game.Until(() => game.IsLessonPrompting).FollowLesson().AutoPlay();
        return game.LeaveWinScreen().UntilHub();
    }
}

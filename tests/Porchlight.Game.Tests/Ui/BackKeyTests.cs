using Porchlight.States;

namespace Porchlight.Tests.UiTests;

/// <summary>The back key closes what is on top, and only that; a press is spent where it lands.</summary>
public class BackKeyTests
{
    // The offer stayed through three presses, which asked the hub under it whether to quit; the question showed once it was closed.
    // A second press while the offer is on its way out is spent on it too.
    [GameTheory, InlineData(0), InlineData(4)]
    public void Escape_closes_an_offer_over_the_hub_and_asks_nothing_of_the_hub(int framesBetween)
    {
        var game = TestGame.WithOffersAt(7).UntilHub().UntilIdle().OpenOffer("housewarming");
        Assert.True(game.IsShown("Offer/Close"));
        game.FrameSeconds = 1.0 / 60;

        game.Back().Frames(framesBetween).Back().Seconds(1.5);
        Assert.False(game.IsShown("Offer/Close"));
        Assert.Equal([nameof(RoomGameplay)], game.StateStack);

        game.Back().UntilScreen(nameof(ExitGameState));
    }

    // Over a price Escape went straight to the question whether to quit.
    [GameFact]
    public void Escape_folds_an_open_price_before_it_asks_whether_to_quit()
    {
        var game = TestGame.InRoom().UntilSynced().Click("Buy wall/Price").Seconds(0.5);
        Assert.True(game.Hub.buyButtons.IsAnyPanelOpen);

        game.Back().Seconds(1);
        Assert.False(game.Hub.buyButtons.IsAnyPanelOpen);
        Assert.Equal([nameof(RoomGameplay)], game.StateStack);
        Assert.True(game.CanClick("Buy wall/Price"));

        game.Back().UntilScreen(nameof(ExitGameState));
    }
}

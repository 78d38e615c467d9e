namespace Porchlight.Headless;

public sealed partial class TestGame
{
    public static GameSetup OfferSetup => GameSetup.Default with { MakesOffers = true };

    public OfferpackManager Offers => Manager.Get<OfferpackManager>();

    /// <summary>Starts a new game in the hub at a level, with the offers that the server has for such a player.</summary>
    public static TestGame WithOffersAt(int level) => Start(OfferSetup).MeetOffersAt(level);

    /// <summary>Takes the player to the hub and then to a level, and waits until the server's offers have arrived.</summary>
    public TestGame MeetOffersAt(int level)
    {
        FrameSeconds = Clock.LongestStep;
        UntilSynced().EnterRoom(0);
        return AtLevel(level).UntilSynced().RefreshOffers();
    }

    /// <summary>Asks the targeting service now, which spares waiting for its next turn.</summary>
    public TestGame RefreshOffers()
    {
        Offers.quillet.GetDataFromQuillet();
        return UntilIdle().Seconds(2.1).UntilIdle();
    }

    /// <summary>Leaves the player with many attempts at the level, and without a booster to start it with.</summary>
    public TestGame GetStuck()
    {
        foreach (var booster in Boosters.GetPassiveBoosterNames())
            UseUp(booster);
        Preferences.SetInt(MinigameManager.MINIGAME_ATTEMPT, 9);
        return this;
    }

    /// <summary>Opens a pack by its icon in the hub.</summary>
    public TestGame OpenOffer(string uiq) => Click($"{uiq} button").Seconds(0.5).UntilIdle();

    /// <summary>Lets the first main offer run out, and opens the pack of steps that follows it.</summary>
    public TestGame OpenPackOfSteps() => Skip(TimeSpan.FromHours(61)).UntilIdle().RefreshOffers().OpenOffer("porchparty");

    /// <summary>Takes a step of the open pack, and waits for its reveal.</summary>
    public TestGame TakeStep(int step) => (step == 0 ? Click("Step0/Buy") : Click($"Step{step}/Buy").PayInStore()).Seconds(0.9);
}

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>The balances that the player sees.</summary>
    public (int Coins, int Diamonds, int Superstars) Wallet =>
        (Currencies.currency.Value, Currencies.hardCurrency.Value, Currencies.superStarCurrency.Value);

    static CurrencyManager Currencies => Manager.Get<CurrencyManager>();

    /// <summary>
    /// Steps frames until the start-up fetches have been answered, the level packages among them, and the server has heard of
    /// every change.
    /// </summary>
    public TestGame UntilSynced(double seconds = Patience)
    {
        try
        {
            return Until(() => WhatSyncWaitsFor() is null, seconds, "the game and the server to agree");
        }
        catch (InvalidOperationException failure)
        {
            throw new InvalidOperationException($"{failure.Message}\nStill waiting for: {WhatSyncWaitsFor()}.", failure);
        }
    }

    // The first of the things that the game and the server have not yet settled, for a wait that gives up.
    static string? WhatSyncWaitsFor() => BadServer.get switch
    {
        { firstData: false } => "the first numbers",
        { syncCheck: false } => "the replay of the saved queue",
        var client when !client.IsQueueEmpty() => "the queue to empty",
        _ when !PlayerDataManager.playerDataRecived => "the player's record",
        _ when !Http.IsIdle => "the requests under way",
        _ when !HasLevels => "the level packages",
        _ => null,
    };

    /// <summary>Steps frames until no level package is on its way, so that what a test lays among the levels stays there.</summary>
    public TestGame UntilLevelsInstalled() => Until(() => HasLevels, what: "the level packages");

    // The campaign is whole once no package is on its way and the level map has taken in what was installed.
    static bool HasLevels =>
        Manager.Find<LevelDownloadManager>() is not { enable: true } downloads
        || !downloads.isFetching && !Manager.Get<Level.MinigameManager>().levelMapDirty;

    /// <summary>Asks the server anew for the numbers it holds for the player, once it has heard of every change.</summary>
    public PlayerData ServerRecord()
    {
        PlayerData? record = null;
        UntilSynced();
        BadServer.get.GetPlayerData(reply => record = reply.data, null);
        Until(() => record is not null, what: "the server's record of the player");
        return record!;
    }

    /// <summary>Puts the player at a level of the campaign, in the game and in the server's books, once the server knows them.</summary>
    public TestGame AtLevel(int level)
    {
        Until(() => BadServer.get is { firstData: true }, what: "the server to know the player");
        Manager.Get<Level.MinigameManager>().currentLevel = level;
        BackendBooks.SetLevel(Surroundings, PlayerId.GetId(), level);
        return this;
    }

    /// <summary>
    /// Wins the level after this one from the hub, while the server's books, set back behind the game's, hold the player at this
    /// one: the server turns the win down. It ends back in the hub, past whatever the win unlocks.
    /// </summary>
    public TestGame WinTurnedDown(int serverLevel)
    {
        AtLevel(serverLevel + 1);
        BackendBooks.SetLevel(Surroundings, PlayerId.GetId(), serverLevel);
        var design = SampleBoards.OneSwapFromWinning.ToDesign();
        design.number = serverLevel + 1;
        Manager.Get<Level.MinigameManager>().indexToDesign[design.number] = design;
        PlayNextLevel().TakeLevelTime().Drag((3, 0), (2, 0)).LeaveWinScreen();
        for (var popup = 0; popup < 5 && !Seconds(2).CanClick("PlayButton/Play"); popup++)
            Back();
        return UntilHub();
    }

    /// <summary>Gives the player the wins for a free spin of the wheel, in the game and in the server's books.</summary>
    public TestGame EarnFreeSpin()
    {
        Until(() => BadServer.get is { firstData: true }, what: "the server to know the player");
        Preferences.SetInt(WheelOfFortuneManager.WHEEL_COUNTER, 0);
        BackendBooks.EarnFreeSpin(Surroundings, PlayerId.GetId());
        return this;
    }
}

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>The balances that the player sees.</summary>
    public (int Coins, int Diamonds, int Superstars) Wallet =>
        (Currencies.currency.Value, Currencies.hardCurrency.Value, Currencies.superStarCurrency.Value);

    static CurrencyManager Currencies => Manager.Get<CurrencyManager>();

    /// <summary>Steps frames until the start-up fetches have been answered and the server has heard of every change.</summary>
    public TestGame UntilSynced(double seconds = Patience) => Until(
        () => BadServer.get is { firstData: true, syncCheck: true } client && client.IsQueueEmpty()
            && PlayerDataManager.playerDataRecived && Http.IsIdle,
        seconds, "the game and the server to agree");

    /// <summary>Asks the server anew for the numbers it holds for the player, once it has heard of every change.</summary>
    public PlayerData ServerRecord()
    {
        PlayerData? record = null;
        UntilSynced();
        BadServer.get.GetPlayerData(reply => record = reply.data, null);
        Until(() => record is not null, what: "the server's record of the player");
        return record!;
    }
}

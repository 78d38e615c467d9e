namespace Porchlight.Economy;

/// <summary>The wallet: coins, diamonds and superstars.</summary>
public sealed class CurrencyManager : Manager
{
    public ServerValue currency { get; private set; } = null!;
    public ServerValue hardCurrency { get; private set; } = null!;
    public ServerValue superStarCurrency { get; private set; } = null!;

    // TODO(Economy): balance tests, spending and granting
    public override void Init()
    {
        currency = new(response => response.data?.sc ?? 0, "sc.server.fake");
        hardCurrency = new(response => response.data?.hc ?? 0, "hc.server.fake");
        superStarCurrency = new(response => response.data?.superstar ?? 0, "superstar.server.fake");
    }
}

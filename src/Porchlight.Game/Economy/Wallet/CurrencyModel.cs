/*
 * Reads the wallet's settings on each access, so no value is kept here. CurrencyManager starts its
 * three balances from the start values and multiplies missing superstars by clapperCost to price
 * them in diamonds.
 */
namespace Porchlight.Economy;

/// <summary>The wallet's settings. A new player's balances come from the server, which reads the same keys.</summary>
public sealed class CurrencyModel : ModelModule
{
    /// <summary>
    /// These two are bare keys, so their defaults, 5 and 50, stand where they are read; each
    /// Setting below carries its own default.
    /// </summary>
    public const string keyStartSuperstar = "clapper.start";
    public const string keyClappCost = "clapper.cost";

    public static readonly Setting<int> keyStartCurrency = new("currency.start", 600);
    public static readonly Setting<int> keyStartHardCurrency = new("hard.currency.start", 5);
    public static readonly Setting<int> keyMoreMovesPrice = new("moremoves.price", 100);
    public static readonly Setting<int> keyExtraEnergy = new("extraenergy.price", 100);
    public static readonly Setting<string> keyMoreMovesType = new("moremoves.type", "HC");
    public static readonly Setting<string> keyExtraEnergyType = new("extraenergy.type", "HC");

    const string PaidByAd = "AD";

    public int startCurrency => Read(keyStartCurrency);
    public int startHardCurrency => Read(keyStartHardCurrency);
    public int startSuperstar => Read(keyStartSuperstar, 5);

    /// <summary>Diamonds for one superstar.</summary>
    public int clapperCost => Read(keyClappCost, 50);

    public int moreMovesPrice => Read(keyMoreMovesPrice);
    public int extraEnergyPrice => Read(keyExtraEnergy);
    public string moreMovesType => Read(keyMoreMovesType);
    public string extraEnergyType => Read(keyExtraEnergyType);

    /// <summary>
    /// The match is exact: "AD" gives true, while the default "HC", or "ad" in small letters, gives
    /// false.
    /// </summary>
    public bool IsMoreMovesForAd() => moreMovesType == PaidByAd;

    public bool IsExtraEnergyForAd() => extraEnergyType == PaidByAd;
}

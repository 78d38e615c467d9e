/*
 * Pairs each setting of the lives, a key and its default, with a property that passes it to the
 * inherited Read. The properties keep no copy of what they read, so each access asks again.
 */
namespace Porchlight.Economy;

/// <summary>The settings of the lives. Times are seconds and costs are diamonds.</summary>
public sealed class EnergyModel : ModelModule
{
    public static readonly Setting<int> keyMaxEnergy = new("energy.max", 5);
    public static readonly Setting<int> keyStartEnergy = new("energy.start", 5);
    public static readonly Setting<int> keyRefillTime = new("energy.time", 1200);
    /// <summary>
    /// BuyRefill hands this count to AddEnergy. It is a setting apart from energy.max, though both
    /// default to 5, so changing one leaves the other as it was.
    /// </summary>
    public static readonly Setting<int> keyEnergyRefillCount = new("energy.refill.count", 5);
    public static readonly Setting<int> keyEnergyRefillCost = new("energy.refill.cost", 900);
    public static readonly Setting<int> keyEnergyCost = new("energy.cost", 200);
    public static readonly Setting<int> keyInfiniteEnergyCost = new("energy.infinite.cost", 350);
    /// <summary>
    /// The default of 21600 seconds is 6 hours, which the shop also shows on the card that sells
    /// it.
    /// </summary>
    public static readonly Setting<int> keyInfiniteEnergyTime = new("energy.infinite.time", 21600);

    public int maxEnergy => Read(keyMaxEnergy);
    public int startEnergy => Read(keyStartEnergy);
    public int refillTime => Read(keyRefillTime);
    public int refillCount => Read(keyEnergyRefillCount);
    public int energyRefillCost => Read(keyEnergyRefillCost);
    public int energyCost => Read(keyEnergyCost);
    public int infiniteEnergyCost => Read(keyInfiniteEnergyCost);
    public int infiniteEnergyTime => Read(keyInfiniteEnergyTime);
}

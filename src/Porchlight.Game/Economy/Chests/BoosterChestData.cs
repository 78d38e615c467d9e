namespace Porchlight.Economy;

/// <summary>The booster that a <see cref="BoosterChest"/> asks for, and its times in Unix seconds, as they are saved.</summary>
public sealed class BoosterChestData
{
    public const double NotSet = -1;

    public string boosterToUse = "";
    public double cooldowntimeEnd = NotSet;
    public double timeOfActivation = NotSet;
    public double boosterEnd = NotSet;
}

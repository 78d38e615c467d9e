namespace Porchlight.Economy;

/// <summary>Keeps the player's lives.</summary>
public sealed class EnergyManager : Manager
{
    // TODO(Economy): the service, and its line among the managers
    public override void Init() { }

    public void Clear() { }

    public void DecreaseEnergy() { }
}

namespace Porchlight.Economy;

/// <summary>The lives in the top bar: the count on the heart, and the time to the next life beside it.</summary>
public sealed class EnergyBarElement : EnergyDisplay
{
    public required Label energyCounter;
    public required Label energyText;
    public required SceneObject infinitySign;

    protected override void Show(EnergyManager lives)
    {
        var infinite = lives.IsEnergyInfinite();
        (energyCounter.Owner.Active, infinitySign.Active) = (!infinite, infinite);
        energyCounter.Text = lives.GetEnergyString();
        energyText.Text = infinite ? TimeText.Clock(lives.GetTimeToInfinityEnd())
            : lives.isEnergyMax ? Texts.Get("energy.max", "MAX")
            : TimeText.Clock(lives.GetTimeToEnergy());
    }
}

namespace Porchlight.Economy;

/// <summary>The lives in the top bar: the count on the heart, and the time to the next life beside it.</summary>
public sealed class EnergyBarElement : EnergyDisplay
{
    public required Label energyCounter;
    public required Label energyText;
    public required SceneObject infinitySign;

    public static string FormatEnergyInfinity(TimeSpan left) => left.TotalHours switch
    {
        >= 24 => EventTimer.Hours((int)left.TotalHours),
        >= 1 => Texts.Get("energy.infinity.timer", "{0,2}h {1:00}m").Formatted(left.Hours, left.Minutes, left.Seconds),
        _ => Texts.Get("energy.infinity.timer.sec", "{0,2}m {1:00}s").Formatted(left.Minutes, left.Seconds),
    };

    protected override void Show(EnergyManager lives)
    {
        var infinite = lives.IsEnergyInfinite();
        (energyCounter.Owner.Active, infinitySign.Active) = (!infinite, infinite);
        energyCounter.Text = lives.GetEnergyString();
        energyText.Text = infinite ? FormatEnergyInfinity(lives.GetTimeToInfinityEnd())
            : lives.isEnergyMax ? Texts.Get("energy.max", "MAX")
            : FormatRecovery(lives.GetTimeToEnergy());
    }

    static string FormatRecovery(TimeSpan left) => left.TotalMinutes >= 1
        ? Texts.Get("energy.one.recovery.min", "{0,2}m {1:00}s").Formatted(left.Minutes, left.Seconds)
        : Texts.Get("energy.one.recovery.sec", "{0,2}s").Formatted(left.Seconds);
}

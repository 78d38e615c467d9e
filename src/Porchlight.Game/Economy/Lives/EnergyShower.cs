namespace Porchlight.Economy;

/// <summary>Writes the lives and their timers into whichever labels it is given.</summary>
public sealed class EnergyShower : EnergyDisplay
{
    public Label? textComponent;
    public Label? timer;
    public Label? infinityCounter;

    protected override void Show(EnergyManager lives)
    {
        var (toNext, toEnd) = (lives.GetTimeToEnergy(), lives.GetTimeToInfinityEnd());
        textComponent?.Text = lives.GetEnergyString();
        timer?.Text = Texts.Get("energy.one.recovery", "{0:00}:{1:00}").Formatted(toNext.Minutes, toNext.Seconds);
        infinityCounter?.Text = toEnd.TotalDays >= 1
            ? EnergyBarElement.FormatEnergyInfinity(toEnd)
            : Texts.Get("energy.infinitydd.timer", "{0,2}h {1,2}m").Formatted(toEnd.Hours, toEnd.Minutes, toEnd.Seconds);
    }
}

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
        timer?.Text = TimeText.Clock(toNext);
        infinityCounter?.Text = TimeText.Of(toEnd);
    }
}

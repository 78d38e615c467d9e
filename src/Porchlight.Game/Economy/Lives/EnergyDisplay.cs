namespace Porchlight.Economy;

/// <summary>Base of what shows the lives. It looks every frame, and writes its texts only when a count or a second has changed.</summary>
public abstract class EnergyDisplay : Component
{
    (int Lives, long ToNextLife, long ToInfinityEnd)? shown;

    protected abstract void Show(EnergyManager lives);

    protected override void OnDisabled() => shown = null;

    protected override void OnLateUpdate()
    {
        var lives = Manager.Get<EnergyManager>();
        var now = (lives.currentEnergy.Value, WholeSeconds(lives.GetTimeToEnergy()),
            lives.IsEnergyInfinite() ? WholeSeconds(lives.GetTimeToInfinityEnd()) : -1);
        if (shown == now)
            return;
        shown = now;
        Show(lives);
    }

    static long WholeSeconds(TimeSpan time) => (long)time.TotalSeconds;
}

namespace Porchlight.Services;

/// <summary>A source of records on a schedule of its own, which the <see cref="StatsManager"/> polls every frame.</summary>
public abstract class StatReporter
{
    public abstract StatsManager.Stat GetStat();

    /// <summary>Answers true when <see cref="GetStat"/> has a record.</summary>
    public abstract bool UpdateAndCheck();
}

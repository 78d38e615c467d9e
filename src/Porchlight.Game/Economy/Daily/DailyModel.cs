namespace Porchlight.Economy;

// TODO(Economy): the settings. Until then no level unlocks the daily rewards.
/// <summary>The settings of the daily rewards.</summary>
public sealed class DailyModel : ModelModule
{
    public int GetDailyUnlockedLevel() => int.MaxValue;
}

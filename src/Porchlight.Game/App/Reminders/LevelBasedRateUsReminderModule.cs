namespace Porchlight.App;

/// <summary>Says at which levels to ask for a rating.</summary>
public sealed class LevelBasedRateUsReminderModule : RateUsReminderModule
{
    static readonly Setting<int> keyFirstLevel = new("rateusreminder.firstlevel", 4);
    static readonly Setting<int> keyNextLevelDivider = new("rateusreminder.nextleveldivider", 4);

    /// <summary>Says yes once for a level at most.</summary>
    public bool HasToShowRateReminderForLevel(int levelNo)
    {
        var (distance, divider) = (levelNo - Read(keyFirstLevel), Read(keyNextLevelDivider));
        var isDue = distance == 0 || (divider != 0 && distance % divider == 0);
        if (HasRated || !isDue || PreferencesHelper.GetBool(ShownKey + levelNo))
            return false;
        PreferencesHelper.SetBool(ShownKey + levelNo, true);
        return true;
    }
}

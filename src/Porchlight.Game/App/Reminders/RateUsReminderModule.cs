namespace Porchlight.App;

/// <summary>What the two kinds of rate-us reminder share: neither asks a player who has rated.</summary>
public abstract class RateUsReminderModule : ModelModule
{
    protected const string ShownKey = "shownRateReminder";

    const string RatedKey = "ratedAlreadyPrefID";

    public static bool HasRated => PreferencesHelper.GetBool(RatedKey);

    public void RatedAlready() => PreferencesHelper.SetBool(RatedKey, true);
}

namespace Porchlight.Ui;

/// <summary>After how many won levels, and how often, the player is asked for a rating.</summary>
public sealed class RateUsModel : ModelModule
{
    static readonly Setting<int> keyRateUsFirstTime = new("rate.us.first.time", 5);
    static readonly Setting<int> keyRateUsMaxShown = new("rate.us.max.shown", 99);
    static readonly Setting<int> keyRateUsGamesBetween = new("rate.us.games.between", 5);

    public int GetFirstTime(int fallback) => Read(keyRateUsFirstTime.Key, fallback);

    public int GetMaxShown(int fallback) => Read(keyRateUsMaxShown.Key, fallback);

    public int GetGamesBetween(int fallback) => Read(keyRateUsGamesBetween.Key, fallback);
}

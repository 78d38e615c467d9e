using Porchlight.States;

namespace Porchlight.Ui;

/// <summary>Decides when the player is asked for a rating. A player who has given one is not asked again.</summary>
public sealed class RateUsManager : Manager
{
    public const string LevelChestReason = "RATE_US_LEVEL_CHEST";

    const string RATE_US_GAMES_WON = "rate.us.games.won";
    const string RATE_US_NEXT = "rate.us.next";
    const string RATE_US_SHOWN = "rate.us.shown";

    const int firstRateUs = 2;
    const int maxShown = 3;
    const int gamesBetween = 3;

    static RateUsModel Model => Get<ModelManager>().rateUs;

    static int rateUsGamesWon { get => Counter(RATE_US_GAMES_WON, 0); set => Preferences.SetInt(RATE_US_GAMES_WON, value); }

    static int nextRateUs { get => Counter(RATE_US_NEXT, Model.GetFirstTime(firstRateUs)); set => Preferences.SetInt(RATE_US_NEXT, value); }

    static int rateUsShown { get => Counter(RATE_US_SHOWN, 0); set => Preferences.SetInt(RATE_US_SHOWN, value); }

    public override void Init() { }

    public void GameWon() => rateUsGamesWon++;

    /// <summary>A yes counts as a prompt shown, and books the next one.</summary>
    public bool ShouldShowRateUs()
    {
        if (RateUsReminderModule.HasRated || rateUsGamesWon < nextRateUs || rateUsShown >= Model.GetMaxShown(maxShown))
            return false;

        rateUsShown++;
        nextRateUs += Model.GetGamesBetween(gamesBetween);
        return true;
    }

    /// <summary>Opens the prompt once for each reason, which is a preference key. Later calls do not run the action either.</summary>
    public void OneTimeShowRateUs(string reason, Action? onFinish = null)
    {
        if (RateUsReminderModule.HasRated || Preferences.GetInt(reason) == 1)
            return;

        Preferences.SetInt(reason, 1);
        Get<StateMachineManager>().PushState<RateUsState>(new RateUsState.RateUsStateParameter { onReturn = onFinish });
    }

    static int Counter(string key, int initial)
    {
        if (!Preferences.HasKey(key))
            Preferences.SetInt(key, initial);
        return Preferences.GetInt(key);
    }
}

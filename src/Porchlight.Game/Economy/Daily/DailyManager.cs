using System.Globalization;
using Newtonsoft.Json;
using Porchlight.States;

namespace Porchlight.Economy;

/// <summary>The reward for each day's visit. The server knows which day it is, and whether that has been claimed.</summary>
public sealed class DailyManager : Manager
{
    public const string UnlockShownKey = "daily.unlock.shown";

    const string controllerUrl = "match3/daily";

    double cooldownTimestamp;
    int cachedConfig;

    public DailyCachedTransforms dailyCachedTransforms { get; private set; }

    public bool isDailyBeingShown { get; set; }

    /// <summary>The next slot to claim, as far as is known without asking.</summary>
    public int cachedDays { get; set; }

    static StateMachineManager Screens => Get<StateMachineManager>();

    bool MayAsk => IsDailyUnlocked() && !isDailyBeingShown && NotCollidingWithTournament();

    public static bool IsDailyUnlocked() =>
        Get<MinigameManager>().currentLevel >= Get<ModelManager>().daily.GetDailyUnlockedLevel() && PreferencesHelper.GetBool(UnlockShownKey);

    public static bool NotCollidingWithTournament() => !TournamentGenericWindowConnector.isOpen && !TournamentBigTutorial.isOpen;

    public override void Init() => SetCooldown(0);

    public void CacheTransforms(DailyCachedTransforms targets) => dailyCachedTransforms = targets;

    public bool IsOnCooldown() => cooldownTimestamp > Misc.GetTimeStampDouble();

    public void SetCooldown(double seconds) => cooldownTimestamp = Misc.GetTimeStampDouble() + seconds;

    /// <summary>Opens the calendar, also when there is nothing to claim. Before it opens, says when, beside the button pressed if any.</summary>
    public void PushDaily(SceneObject? pressed = null)
    {
        if (IsOnCooldown())
            Screens.PushState<DailyState>(new DailyStartParameter(false, cachedDays, cachedConfig));
        else if (MayAsk)
            AskServer(onlyWithReward: false);
        else
            SayWhenItOpens(pressed);
    }

    static void SayWhenItOpens(SceneObject? pressed)
    {
        var opensAt = Get<ModelManager>().daily.GetDailyUnlockedLevel();
        var (key, text) = Get<MinigameManager>().currentLevel < opensAt
            ? ("daily.opens.at", Texts.Get("daily.opens.at", "Daily rewards open at level {0}").Formatted(opensAt))
            : ("daily.not.unlocked", Texts.Get("daily.not.unlocked", "Daily rewards are not yet unlocked"));
        if (pressed.Exists())
            Get<ToastManager>().EnqueuePointing(key, text, pressed);
        else
            Get<ToastManager>().EnqueueWithText(key, text);
    }

    /// <summary>Opens the calendar if a reward turns out to be due. Nothing waits for it: it answers false and never calls back.</summary>
    public bool PushDailyOnReward()
    {
        if (!IsOnCooldown() && MayAsk)
            AskServer(onlyWithReward: true);
        return false;
    }

    static DailyStartParameter? ReadAnswer(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(json) is { } answer
                && bool.TryParse(answer.GetValueOrDefault("isNextRewardAvailable"), out var isAvailable)
                && int.TryParse(answer.GetValueOrDefault("day"), CultureInfo.InvariantCulture, out var day)
                && int.TryParse(answer.GetValueOrDefault("config"), CultureInfo.InvariantCulture, out var config)
                ? new(isAvailable, day, config)
                : null;
        }
        catch (JsonException unreadable)
        {
            Log.Error(unreadable.Message);
            return null;
        }
    }

    void AskServer(bool onlyWithReward) => SimpleRequestMaker.MakePost(
        Request.Address(ConnectionInfoSingleton.get.GetUrl(controllerUrl), DirectRoutes.DailyRewardReady),
        BadServer.get.GetNewRequestParams(),
        answer => Open(ReadAnswer(answer.Text), onlyWithReward),
        onError: null);

    // An answer that was overtaken by a claim would offer the same day again; the cooldown gives it away.
    void Open(DailyStartParameter? today, bool onlyWithReward)
    {
        if (today is null || isDailyBeingShown || IsOnCooldown() || (onlyWithReward && !today.isNextRewardAvailable)
            || Screens.currentState is not RoomGameplay { IsDeparting: false })
        {
            return;
        }

        (isDailyBeingShown, cachedDays, cachedConfig) = (true, today.day, today.config);
        Screens.PushState<DailyState>(today);
    }
}

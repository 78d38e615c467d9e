/*
 * Runs a chest whose progress comes from finishing one randomly chosen booster. Init loads the
 * saved state, chooses a booster if there is none and subscribes to finished boosters; Update
 * keeps an active window open through TryToStart. Claim chooses the next booster and begins the
 * cooldown, during which finished boosters don't count. Progress and timers are saved under
 * separate keys.
 */
using Newtonsoft.Json;
using R3;

namespace Porchlight.Economy;

/// <summary>A chest that fills as one chosen booster is used, and rests after each claim.</summary>
public sealed class BoosterChest : Chest
{
    const string IconSetName = "boosterIcons";

    public double cooldowntime;
    public double timeActive;
    public BoosterChestData timerData = new();

    (int Seconds, string Text) shownTimer = (-1, "");

    static double Now => Misc.GetTimeStampDouble();
    static BoosterManager Boosters => Manager.Get<BoosterManager>();

    string TimersKey => $"{GetIdentifier()}.timers";

    /// <summary>
    /// An overload, not an override: a call with a BasicChestModel reaches the base version, which
    /// leaves both times unset.
    /// </summary>
    public void SetContent(BoosterChestModel? model)
    {
        base.SetContent(model);
        if (model is not null)
            (cooldowntime, timeActive) = (model.cooldowntime, model.timeActive);
    }

    public override void Init()
    {
        base.Init();
        IconSet.Register(IconSetName, new([.. RewardTypes.All.Select(type => ($"{type}", type.Picture))]));
        // Must follow base.Init, whose Load replaces timerData and would discard a booster chosen
        // earlier.
        if (timerData.boosterToUse.IsNullOrEmpty())
            ChooseBooster();
        BoosterAssistant.main.onBoosterFinishEvent.Subscribe(OnBoosterFinish);
        TryToStart();
        Save();
    }

    public override void Save()
    {
        base.Save();
        Preferences.SetString(TimersKey, JsonConvert.SerializeObject(timerData));
    }

    public override void Load()
    {
        base.Load();
        timerData = Saved<BoosterChestData>(TimersKey);
    }

    public override string GetIdentifier() => "booster.chest";

    public override string GetTimer()
    {
        var left = TimeSpan.FromSeconds(timerData.boosterEnd - Now);
        if (left <= TimeSpan.Zero)
            return "";

        // The text is made anew when the whole second changes: 59.9 and 59.2 seconds left share
        // one string.
        if ((int)left.TotalSeconds != shownTimer.Seconds)
            shownTimer = ((int)left.TotalSeconds, TimeText.Of(left));
        return shownTimer.Text;
    }

    public override string GetRequierment() =>
        Texts.CountedForm("boosterchest.req", "Use <#FF70AD>{0} <sprite={2} name={3}></color> <#FF70AD>{1}</color> more times to open it.",
                GetStepsNeeded())
            .Formatted(Boosters.GetBoosterTitle(timerData.boosterToUse), ShownNumber.Of(GetStepsNeeded()), $"\"{IconSetName}\"", timerData.boosterToUse);

    public override void Update() => TryToStart();

    public override string GetTitle() => Texts.Get("boosterchest.header", "BOOSTER CHEST");

    public override void Claim()
    {
        base.Claim();
        ChooseBooster();
        (timerData.timeOfActivation, timerData.cooldowntimeEnd) = (BoosterChestData.NotSet, Now + cooldowntime);
        TryToStart();
        // base.Claim has already saved, but with the old booster and times.
        Save();
    }

    public override bool IsActive() =>
        !OnCooldown() && base.IsActive() && Now < timerData.boosterEnd && timerData.timeOfActivation != BoosterChestData.NotSet;

    /// <summary>
    /// Before the first claim the end is NotSet, -1, so there is no cooldown.
    /// </summary>
    public bool OnCooldown() => Now < timerData.cooldowntimeEnd;

    public void TryToStart()
    {
        // During a cooldown IsActive is false, so each call moves the window on. With timeActive
        // 600 and a cooldown ending at 1000, a call at 999 sets the end to 1599, and calls from
        // 1000 on leave it until it has passed.
        if (base.IsActive() && !IsActive())
            (timerData.timeOfActivation, timerData.boosterEnd) = (Now, Now + timeActive);
    }

    void ChooseBooster() => timerData.boosterToUse = Boosters.RandomEnabledBooster();

    void OnBoosterFinish(string booster)
    {
        // IncreaseProgress checks the level itself and saves.
        if (booster == timerData.boosterToUse && !OnCooldown())
            IncreaseProgress();
    }
}

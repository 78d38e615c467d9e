using System.Globalization;
using R3;

namespace Porchlight.Economy;

/// <summary>The player's lives. They refill one by one by the device's clock, also while the game is closed.</summary>
public sealed class EnergyManager : Manager
{
    const string LivesKey = "energy_value";
    const string TimerKey = "energy_time";
    const string InfinityEndKey = "energy_infinite_end";
    const string ReminderGroup = "energy.notification";
    const int MostLivesToRemindAt = 3;
    const int FewLives = 2;

    public ReactiveProperty<int> currentEnergy { get; } = new();

    /// <summary>When the next life is due, in Unix seconds. It runs on while the lives are full.</summary>
    public ReactiveProperty<double> currentTimer { get; } = new();

    public bool isEnergyMax => Lives == GetMaxEnergy();

    static EnergyModel Model => Get<ModelManager>().energy;
    static double Now => Misc.GetTimeStampDouble();
    static double InfinityEnd => LoadTime(InfinityEndKey, -1);

    int Lives
    {
        get => currentEnergy.Value;
        set => currentEnergy.Value = Math.Clamp(value, 0, GetMaxEnergy());
    }

    /// <summary>A span of infinite lives as reward labels show it: "30m", "2h".</summary>
    public static string GetParsedEnergyString(float hours) => TimeText.OfHours(hours);

    public override IReadOnlyList<Type> GetDependencies() => [typeof(ModelManager)];

    public override void Init()
    {
        currentEnergy.Value = Preferences.GetInt(LivesKey, GetStartingEnergy());
        currentTimer.Value = LoadTime(TimerKey, Now + GetRecoveryTime());
    }

    public int GetMaxEnergy() => Model.maxEnergy;

    public int GetStartingEnergy() => Model.startEnergy;

    public double GetRecoveryTime() => Math.Max(1, Model.refillTime);

    public bool CanUseEnergy() => Lives > 0;

    public bool IsEnergyInfinite() => InfinityEnd > Now;

    // A small count's text is the runtime's own, made once: the lives' labels take it every second of a countdown.
    public string GetEnergyString() => Lives.ToString(CultureInfo.CurrentCulture);

    public TimeSpan GetTimeToEnergy() => TimeSpan.FromSeconds(currentTimer.Value - Now);

    public string GetStringTimeToEnergy() => TimeText.Clock(GetTimeToEnergy());

    public TimeSpan GetTimeToInfinityEnd() => TimeSpan.FromSeconds(InfinityEnd - Now);

    /// <summary>Pays for the start of a level.</summary>
    public void DecreaseEnergy()
    {
        if (IsEnergyInfinite())
            return;

        Lives--;
        if (Lives + 1 == GetMaxEnergy())
            currentTimer.Value = Now + GetRecoveryTime();
        Save();
    }

    public bool TryToUseEnergy()
    {
        if (!CanUseEnergy())
            return false;

        DecreaseEnergy();
        if (Lives < FewLives)
            ScheduleEnergyNotification();
        return true;
    }

    public void AddEnergy(int count = 1)
    {
        Lives += count;
        Save();
    }

    public void SetInfiniteEnergy() => SetInfiniteEnergySec(Model.infiniteEnergyTime);

    /// <summary>Fills the lives and makes levels free for that much longer.</summary>
    public void SetInfiniteEnergySec(int seconds)
    {
        SaveTime(InfinityEndKey, Math.Max(InfinityEnd, Now) + seconds);
        Lives = GetMaxEnergy();
        Save();
        ScheduleEnergyNotification();
    }

    /// <summary>
    /// Takes the end of unlimited lives that the server's record names when it is later than the one kept here, as after a backup
    /// from before they were granted was put back, or on another copy of the data folder. The lives themselves stay as they are.
    /// </summary>
    public void FollowInfinityEnd(double serverEnd, string why)
    {
        if (serverEnd <= Math.Max(InfinityEnd, Now))
            return;

        Log.Info($"The unlimited lives ended at {InfinityEnd:0} here and at {serverEnd:0} on the server, since {why}; they last until the later.");
        SaveTime(InfinityEndKey, serverEnd);
    }

    /// <summary>Call after the last <see cref="Save"/>, which cancels the reminder.</summary>
    public void ScheduleEnergyNotification()
    {
        var push = Find<PushNotificationManager>();
        if (Lives > MostLivesToRemindAt)
        {
            push?.CancelNotification(ReminderGroup);
            return;
        }

        var delay = (float)GetRecoveryTime() * (GetMaxEnergy() - Lives);
        Log.Info($"Schedule notfication for: {delay}");
        push?.ScheduleNotification(
            delay, Texts.Get("energy.push.title", "Lives refilled"), Texts.Get("energy.push.body", "Your lives are full again!"),
            ReminderGroup);
    }

    public void Save()
    {
        Preferences.SetInt(LivesKey, Lives);
        SaveTime(TimerKey, currentTimer.Value);

        var push = Find<PushNotificationManager>();
        push?.AddTag("player.energy", GetEnergyString());
        push?.CancelNotification(ReminderGroup);
    }

    public void Clear()
    {
        SaveTime(InfinityEndKey, Now);
        Lives = 0;
        Save();
    }

    protected override void OnUpdate()
    {
        var overdue = Now - currentTimer.Value;
        if (overdue <= 0)
            return;

        var periods = Math.Ceiling(overdue / GetRecoveryTime());
        currentTimer.Value += periods * GetRecoveryTime();
        AddEnergy((int)Math.Min(periods, GetMaxEnergy()));
    }

    static double LoadTime(string key, double fallback) =>
        double.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var time) && double.IsFinite(time) ? time : fallback;

    static void SaveTime(string key, double time) => Preferences.SetString(key, time.ToString("R", CultureInfo.InvariantCulture));
}

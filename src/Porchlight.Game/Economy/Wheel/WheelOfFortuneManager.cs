using System.Globalization;
using Porchlight.States;
using R3;

namespace Porchlight.Economy;

/// <summary>Counts the wins to the next free spin, and opens the wheel of fortune.</summary>
public sealed class WheelOfFortuneManager : Manager
{
    public const string WHEEL_COUNTER = "wheel.counter";
    public const string WHEEL_FREE_SPINS_USED = "wheel.free.spins.used";

    bool isAutomaticEnabled;

    /// <summary>A wheel is being opened or shown.</summary>
    public bool isWheelPushed { get; set; }

    public ChestModel chestModel => Get<ModelManager>().chest;

    static int CurrentLevel => Get<MinigameManager>().currentLevel;

    static int SpinsUsed => Preferences.GetInt(WHEEL_FREE_SPINS_USED);

    public override void Init()
    {
        isAutomaticEnabled = true;
        BadServer.get.OnDataReceivedEvent.Subscribe(_ => EnableAutomatic()).AddTo(this);
        BadServer.get.OnRestoredReply(RequestRoutes.FreeSpin, GrantFreePrize);
    }

    /// <summary>The free slot that the server drew, as it answers it among the reply's additional data.</summary>
    public int? DrawnFreeSlot(Response response) => DrawnSlot(response, chestModel.wheelFreeSlots);

    /// <summary>The premium slot that the server drew, as it answers it with the confirmation of the spin's purchase.</summary>
    public int? DrawnPremiumSlot(Response? response) => DrawnSlot(response, chestModel.wheelPremiumSlots);

    static int? DrawnSlot(Response? response, int[] slots) =>
        response?.additionalData?.GetValueOrDefault("index") is { } drawn
            && int.TryParse($"{drawn}", NumberStyles.Integer, CultureInfo.InvariantCulture, out var slot) && slot >= 0 && slot < slots.Length
            ? slot : null;

    /// <summary>
    /// The prize of a free spin whose wheel is gone, after a time-out or a restart. The reply's numbers hold its wallet part; the
    /// rest, such as lives, only this grants.
    /// </summary>
    public void GrantFreePrize(Response response)
    {
        if (DrawnFreeSlot(response) is { } slot)
            Get<RewardsManager>().GrantRewards(chestModel.GetWheelReward(chestModel.wheelFreeSlots[slot]), Report.Already);
    }

    public int GetLevelsForNextFreeSpin() =>
        Math.Clamp(Preferences.GetInt(WHEEL_COUNTER, GapAfter(SpinsUsed)), 0, chestModel.wheelLevels.Max());

    /// <summary>The count changed other than by a win or a spin, as when it follows the server's.</summary>
    public Observable<Unit> Recounted => recounted;

    readonly Subject<Unit> recounted = new();

    /// <summary>Counts as the server's books do, whose count of wins since the last free spin decides whether one is due.</summary>
    public void CountAsTheServer(int spinsUsed, int winsToGo)
    {
        if ((SpinsUsed, GetLevelsForNextFreeSpin()) == (spinsUsed, winsToGo))
            return;

        Log.Info($"The wheel had {GetLevelsForNextFreeSpin()} wins to go after {SpinsUsed} free spins, and the server "
            + $"{winsToGo} after {spinsUsed}; the wheel goes on as the server counts.");
        Preferences.SetInt(WHEEL_FREE_SPINS_USED, spinsUsed);
        Preferences.SetInt(WHEEL_COUNTER, winsToGo);
        recounted.OnNext(Unit.Default);
    }

    public bool IsUnlocked => CurrentLevel >= chestModel.wheelShowIconLevel;

    public bool CanBeReduced() => CurrentLevel > chestModel.wheelShowIconLevel;

    public void ReduceCounter()
    {
        if (CanBeReduced())
            Preferences.SetInt(WHEEL_COUNTER, GetLevelsForNextFreeSpin() - 1);
    }

    // The gap is chosen before this spin is counted, so the first one comes twice. The pacing is tuned to that.
    public void ResetCounter()
    {
        Preferences.SetInt(WHEEL_COUNTER, GapAfter(SpinsUsed));
        Preferences.SetInt(WHEEL_FREE_SPINS_USED, SpinsUsed + 1);
    }

    public bool IsPremiumUnlocked() => CurrentLevel >= chestModel.wheelPremiumStart;

    public bool IsAutomaticEnabled() => isAutomaticEnabled && BadServer.get.IsQueueEmpty();

    public void EnableAutomatic() => isAutomaticEnabled = true;

    /// <summary>Keeps the hub from opening the wheel by itself until the server is heard from again.</summary>
    public void DisableAutomatic() => isAutomaticEnabled = false;

    public WheelSlotReward GetRewardTemplate(RewardType type) => Get<RewardsManager>().GetWheelSlotRewardTemplate(type);

    public void PushWheel(Action? onFull, Action? onWheelFinish)
    {
        if (isWheelPushed)
            return;

        isWheelPushed = true;
        Get<OverlayManager>().BehindCurtains(() =>
        {
            Get<StateMachineManager>().PushState<WheelOfFortuneState>(new WheelOfFortuneParameter { onFinish = onWheelFinish });
            onFull?.Invoke();
        });
    }

    int GapAfter(int spins)
    {
        var gaps = chestModel.wheelLevels;
        return gaps[Math.Clamp(spins, 0, gaps.Length - 1)];
    }
}

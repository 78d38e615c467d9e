using Newtonsoft.Json;

namespace Porchlight.Backend;

// The calls that change the wallet. They carry no amounts: the server works those out from the same settings as the game.
public sealed partial class BadServer
{
    /// <summary>The route of a won level's report, which the game's level and the books look out for.</summary>
    public const string MinigameWonRoute = "MinigameReward/MinigameWon";

    /// <summary>The route of a free spin of the wheel, which the wheel's count waits for.</summary>
    public const string FreeSpinRoute = "Wheel/GetFreeReward";

    /// <summary>The route of the piggy bank's unlock, which the bank's purchase waits for.</summary>
    public const string PiggyUnlockRoute = "piggy/OnPiggyUnlock";

    public Request OnBoosterUse(string booster, Action<Response>? onFinish = null, Action? onError = null) =>
        BoosterController(booster, "UseBooster", onFinish, onError);

    public Request OnBuyBooster(string booster, Action<Response>? onFinish = null, Action? onError = null) =>
        BoosterController(booster, "BuyBooster", onFinish, onError);

    public Request OnGrantLevelChest(string least_booster, string most_booster,
        Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("Chest/GrantLevelChest", onFinish, onError, ("least_booster", least_booster), ("most_booster", most_booster));

    public Request OnSocialReward(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("Currency/SocialReward", onFinish, onError);

    public Request OnPiggyReset(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("piggy/ResetPiggyContent", onFinish, onError);

    public Request SetHCInPiggy(Action<Response>? onFinish, Action? onError, int amount) =>
        Enqueue("piggy/setHC", onFinish, onError, ("hcToAdd", amount));

    public Request ResetAllPiggyInformation(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("piggy/ResetEverything", onFinish, onError);

    public Request OnPiggyGranted(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("piggy/GrantPiggy", onFinish, onError);

    public Request OnPiggyUnlocked(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(PiggyUnlockRoute, onFinish, onError, ("pigstatus", true));

    public Request OnBuyMoves(int buyCount, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("Currency/BuyMoves", onFinish, onError, ("buyCount", buyCount));

    public Request OnBuySuperstars(int buyCount, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("Currency/BuySuperstars", onFinish, onError, ("buyCount", buyCount));

    /// <summary>Reports a finished room; a won level is <see cref="OnMinigameWon"/>.</summary>
    public Request OnLevelCompleteReward(string levelName, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("LevelComplete/GrantLevelReward", onFinish, onError, ("levelname", levelName));

    public Request OnChangeSocialName(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("Currency/ChangeSocialName", onFinish, onError);

    public Request OnBuyEnergyInfinity(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("Currency/BuyEnergyInfinity", onFinish, onError);

    public Request OnBuyRefillEnergy(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("Currency/BuyRefillEnergy", onFinish, onError);

    public Request OnExtraEnergy(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("Currency/ExtraEnergy", onFinish, onError);

    public Request OnBuyFurniture(string furnitureName, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("Currency/BuyFurniture", onFinish, onError, ("furnitureName", furnitureName));

    public Request OnBuyPremiumFurniture(string furnitureName, int index, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("Currency/BuyPremiumFurniture", onFinish, onError, ("furnitureName", furnitureName), ("index", index));

    public Request OnGrantReward(string dialogueName, int nodeIndex, int choice,
        Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("Dialogues/GrantReward", onFinish, onError,
            ("dialogueName", dialogueName), ("nodeIndex", nodeIndex), ("choice", choice));

    public Request OnTaskCompleted(string taskIndex, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("TaskReward/GrantTaskReward", onFinish, onError, ("taskIndex", taskIndex));

    /// <summary>
    /// Reports a won level, with what it gathered for each running event by the event's id (<paramref name="events"/>): the
    /// server scores it there from the win, so nothing that the win sets off goes in a call of its own.
    /// </summary>
    public Request OnMinigameWon(int index, int movesleft, int score, string levelName, bool isLoop, bool isTournament,
        bool isMultiplierLevel, bool isMultiplierComsumable, Action<Response>? onFinish = null, Action? onError = null,
        IReadOnlyDictionary<string, int>? events = null)
    {
        var fields = new Dictionary<string, object>
        {
            ["index"] = index,
            ["movesleft"] = movesleft,
            ["score"] = score,
            ["levelName"] = levelName,
            ["isLoop"] = isLoop.ToLowerString(),
            ["isTournament"] = isTournament.ToLowerString(),
            ["isMultiplier"] = isMultiplierLevel.ToLowerString(),
            ["isMultiplierComsumable"] = isMultiplierComsumable.ToLowerString(),
        };
        if (events is { Count: > 0 })
            fields[WinEvents.Field] = JsonConvert.SerializeObject(events);
        return AddRequestToQueue(MinigameWonRoute, onFinish, onError, fields);
    }

    public Request OnEngagementFreeBonus(string packageUiq, string offerpackConfig,
        Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("IAP/AddEngagementFreeBonus", onFinish, onError, ("packageUiq", packageUiq), ("offerpackConfig", offerpackConfig));

    public Request OnEngagementCompletetBonus(string packageUiq, string offerpackConfig,
        Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("IAP/AddEngagementCompletetBonus", onFinish, onError, ("packageUiq", packageUiq), ("offerpackConfig", offerpackConfig));

    public Request OnLiveopsRewardClaim(string liveopName, int index, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("Liveops/ClaimReward", onFinish, onError, ("index", index), ("liveopName", liveopName));

    public Request OnClaimDailyReward(int offset, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue("Daily/ClaimReward", onFinish, onError, ("playerOffset", offset));

    /// <summary>The server draws the slot, and answers it as "index" among the additional data.</summary>
    public Request GetWheelFreeReward(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(FreeSpinRoute, onFinish, onError);

    Request BoosterController(string booster, string method, Action<Response>? onFinish, Action? onError) =>
        Enqueue($"Booster/{method}", onFinish, onError, ("booster", booster));

    Request Enqueue(string route, Action<Response>? onFinish, Action? onError, params (string, object)[] fields) =>
        AddRequestToQueue(route, onFinish, onError, fields.ToDictionary());
}

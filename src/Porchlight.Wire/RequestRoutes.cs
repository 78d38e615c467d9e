namespace Porchlight.Wire;

/// <summary>
/// The routes of the calls that the game's queue sends, "Controller/Method", each applied once. The backend answers a route
/// under <see cref="Segment"/>; the spellings, odd ones too, are the wire's, and both sides take them from here.
/// </summary>
public static class RequestRoutes
{
    /// <summary>The segment between the backend's base address and a call's route, queued or direct.</summary>
    public const string Segment = "match3/";

    // Levels and what a win fills.
    public const string LevelWon = "MinigameReward/MinigameWon";
    public const string UseMultiplier = "MinigameReward/UseMultiplier";
    public const string LevelChest = "Chest/GrantLevelChest";
    public const string FreeSpin = "Wheel/GetFreeReward";
    public const string DailyReward = "Daily/ClaimReward";
    public const string EventClaim = "Liveops/ClaimReward";

    // Rooms and the story.
    public const string BuyPiece = "Currency/BuyFurniture";
    public const string BuyStyle = "Currency/BuyPremiumFurniture";
    public const string RoomReward = "LevelComplete/GrantLevelReward";
    public const string TaskReward = "TaskReward/GrantTaskReward";
    public const string StoryChoice = "Dialogues/GrantReward";

    // What diamonds buy.
    public const string BuyMoves = "Currency/BuyMoves";
    public const string BuySuperstars = "Currency/BuySuperstars";
    public const string BuyLife = "Currency/ExtraEnergy";
    public const string RefillLives = "Currency/BuyRefillEnergy";
    public const string UnlimitedLives = "Currency/BuyEnergyInfinity";
    public const string UseBooster = "Booster/UseBooster";
    public const string BuyBooster = "Booster/BuyBooster";

    // Payments and the piggy bank.
    public const string ConfirmPayment = "IAP/ConfirmPayment";
    public const string EngagementFreeBonus = "IAP/AddEngagementFreeBonus";
    public const string EngagementCompleteBonus = "IAP/AddEngagementCompletetBonus";
    public const string PiggyUnlock = "piggy/OnPiggyUnlock";
    public const string PiggyGrant = "piggy/GrantPiggy";
    public const string PiggyReset = "piggy/ResetPiggyContent";
    public const string PiggyResetEverything = "piggy/ResetEverything";
    public const string PiggySetContent = "piggy/setHC";

    // The community.
    public const string ChangeSocialName = "Currency/ChangeSocialName";
    public const string SocialReward = "Currency/SocialReward";

    /// <summary>
    /// The routes whose calls may credit unlimited lives ("INF_E"), outright or among rewards that the settings, the content or a
    /// pack names; the server notes the end of every such credit in the player's record.
    /// </summary>
    public static readonly IReadOnlyList<string> MayGrantUnlimitedLives =
    [
        UnlimitedLives, LevelChest, FreeSpin, DailyReward, EventClaim, RoomReward, StoryChoice, ConfirmPayment,
        EngagementFreeBonus, EngagementCompleteBonus,
    ];

    /// <summary>A developer's call that only shows that the queue goes through.</summary>
    public const string TestQueue = "Tobb/TestQueue";
}

namespace Porchlight.Wire;

/// <summary>
/// The routes of the calls that go out at once, beside the queue: never saved, never resent, and answered under
/// <see cref="RequestRoutes.Segment"/> like the queued ones. The game sends them and the backend answers them from here.
/// </summary>
public static class DirectRoutes
{
    // The player's records and what the game tells and asks for at a start.
    public const string Registration = "stat/registration";
    public const string Login = "stat/login";
    public const string Track = "track/track";
    public const string PlayerData = "Tobb/GetPlayerData";
    public const string ClearLevelsDirty = "Tobb/ClearLevelsDirty";
    public const string ClearLevelsToDecorate = "Tobb/ClearLevelsToDecorate";
    public const string DailyRewardReady = "daily/GetIsNextRewardAvailable";
    public const string HeldRewards = "Reward/GetRewards";
    public const string TrackStats = "stat/trackMultipleStats";

    // Levels.
    public const string Campaign = "Minigame/GetCampaign";
    public const string LevelsPackage = "Minigame/GetLevelsPackage";
    public const string AttemptIds = "Minigame/GetMinigameIds";

    // Payments and offers.
    public const string RegisterPayment = "IAP/registerPayment";
    public const string OfferpacksVersioned = "Offerpack/GetAllOfferpacksParams";
    public const string TargetedOfferpacksVersioned = "Offerpack/GetAllQuilletOfferpacksParams";
    public const string TargetingParams = "Quillet/GetParams";
    public const string TargetedOffer = "Quillet/GetOffer";
    public const string ClaimTargetedOffer = "Quillet/ClaimOffer";

    // Events: the list, the tournaments and the team chest.
    public const string EventsVersioned = "Liveops/GetActiveLiveopsParams";
    public const string CupJoin = "Tournament/JoinTournament";
    public const string CupStatus = "Tournament/GetPlayerBucketStatus";
    public const string CupCollect = "Tournament/TournamentCollectReward";
    public const string EventCupStatus = "TournamentLiveOp/GetStatus";
    public const string EventCupScore = "TournamentLiveOp/OnLevelFinished";
    public const string TeamChestHasTeam = "TeamChest/HasClan";
    public const string TeamChestStatus = "TeamChest/GetStatus";
    public const string TeamChestLevelWon = "TeamChest/OnLevelWon";
    public const string TeamChestExpired = "TeamChest/SendExpirationStat";

    // Developer mode's calls, refused without developer access.
    public const string DeveloperAccess = "Dev/AccessDevMode";
    public const string SetPlayerData = "Tobb/SetPlayerData";
    public const string ClearPlayer = "Tobb/ClearPlayer";
    public const string SetEventCupScore = "TournamentLiveOp/SetScore";
    public const string SetHeldRewards = "Reward/SetRewards";
    public const string RemoveHeldRewards = "Reward/RemoveRewards";
    public const string DeleteHeldRewards = "Reward/DeleteAll";
}

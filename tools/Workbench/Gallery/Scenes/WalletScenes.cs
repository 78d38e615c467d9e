/*
 * Shows the counters, the reward popups and the windows for claiming or lacking something. Most
 * scenes hand Show an action that opens one window on a synced game, and Claim narrows that to the
 * claim screen with a given reward. ShortOfDiamonds goes through the shop by clicks instead.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Workbench;

static class WalletScenes
{
    /// <summary>
    /// Shared by two claims. The room's claim copies it before adding to it, so the event's claim
    /// still gets just these two rewards.
    /// </summary>
    static readonly Dictionary<RewardType, string> roomReward = new() { [RewardType.HC] = "100", [RewardType.SC] = "100" };

    /// <summary>
    /// A property and not a field, so the manager is looked up inside the action that Show runs,
    /// when the game has started.
    /// </summary>
    static StateMachineManager Screens => Manager.Get<StateMachineManager>();
    static Sprite Chest => Sprite.Load(RewardType.HC_Bundle1.Picture);
    static SceneObject MainCanvas => Manager.Get<CanvasManager>().canvas.Owner;

    [Gallery("wallet/counters")]
    static void CountersAndRewards() => Show(game =>
    {
        // The lives page is moved to the left to make room for the counters, icons and bubble that
        // are spawned over the same canvas.
        game.SpendLives(2).ShowLivesPage().Find("Page").At(-700, -80);
        Row(60, Counters.Lives(), Counters.Coins(), Counters.Diamonds(), Counters.Superstars()).At(0, 460).Spawn(MainCanvas);
        // The icons come from the full list of reward types, so a new type appears here by itself.
        Grid(6, new(130, 130), 14, RewardTypes.All.Select(type => Icon(type.Picture, 130))).At(520, 40).Spawn(MainCanvas);
        var bubble = ArrayOfRewards.Build().At(180, -500).Spawn(MainCanvas);
        bubble.Require<ArrayOfRewards>().Show([(RewardType.SC, "250"), (RewardType.INF_E, "0.5")], bubble.Position);
    });

    [Gallery("wallet/superstars", Locale = "de-DE")]
    static void Superstars() => Show(_ => Manager.Get<CurrencyManager>().TryToSpendClapps(7, null, null));

    [Gallery("wallet/reward")]
    static void Reward() => Show(_ => Manager.Get<CurrencyManager>().ShowReward(new Dictionary<string, int> { ["HC"] = 25 }, () => { }));

    /// <summary>
    /// The help gets 3.5 seconds where the other windows make do with 0.8 by default.
    /// </summary>
    [Gallery("wallet/coins-help")]
    static void CoinsHelp() => Show(_ => Screens.PushState<SoftCurrencyHelpState>(), seconds: 3.5);

    [Gallery("wallet/more-lives", Locale = "ru-RU")]
    static void MoreLives() => Show(_ => Screens.PushState<GetMoreLivesState>());

    // The one road to it: the shop's page of lives, with too few diamonds for the infinite lives.
    [Gallery("wallet/short-of-diamonds")]
    static void ShortOfDiamonds() => TestGame.InRoom().Click("ShopButton").Seconds(1.5).TurnShopTo("Lives").Click("Infinity/Buy").Seconds(0.8);

    [Gallery("wallet/claim-room")]
    static void ClaimRoom() => Claim(new SimpleRewardClaim(
        new Dictionary<RewardType, string>(roomReward) { [RewardType.HardCurrencyMultiplier] = "1", [RewardType.INF_E] = "0.5" },
        null, SimpleRewardClaim.defaultKeys));

    [Gallery("wallet/claim-event")]
    static void ClaimEvent() =>
        Claim(new LiveOpClaimRewardStartParameter("quest", Sprite.Load("icons/book"), null, null, roomReward, null, "event.quest.name"));

    [Gallery("wallet/claim-tournament")]
    static void ClaimTournament() =>
        Claim(new TournamentRewardClaim { place = 1, rewardKey = "HC", rewardAmount = 900, rewardImage = Chest });

    /// <summary>
    /// The reward is built by the caller before Show starts the game, so building it must not need
    /// a manager of that game.
    /// </summary>
    static void Claim(StartParameter reward) => Show(_ => Screens.PushState<LiveOpClaimRewardState>(reward));

    /// <summary>
    /// The action runs only once the game is synced, and the seconds pass after it, so the window
    /// has time to open before the scene ends.
    /// </summary>
    static void Show(Action<TestGame> open, double seconds = 0.8)
    {
        var game = TestGame.Start().UntilSynced();
        open(game);
        game.Seconds(seconds);
    }
}

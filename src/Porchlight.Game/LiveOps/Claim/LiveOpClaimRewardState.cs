/*
 * Fills the claim window according to the class of its start parameter and decides what happens
 * when it closes. StartState picks one of three SetUp methods, which add cards and texts to the
 * connector. For live events and simple rewards the connector's AwaitClaim closes the screen once
 * the hide animation is over, and only then is the caller told. A tournament prize is granted as
 * the window opens, and its button closes the screen directly.
 */
using Porchlight.States;

namespace Porchlight.LiveOps;

/// <summary>Shows the rewards of a finished room, the wheel, a live event or a tournament. Only its button closes it.</summary>
public sealed class LiveOpClaimRewardState : VandrelState<LiveOpClaimRewardStateConnector>
{
    const float TournamentCardScale = 1.4f;

    // The server credits a tournament's prize when it answers the standings.
    public static void GrantReward(string rewardName, int amount)
    {
        // A prize name that matches no reward type is used as the package key unchanged.
        var key = RewardTypes.OfTournamentPrize(rewardName)?.ToString() ?? rewardName;
        IAPModel.Package.GrantPackage([KeyValuePair.Create(key, amount)], Report.Already);
    }

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        Manager.Get<AudioManager>().PlaySound("sounds/reward_fanfare_01");
        switch (startParameter)
        {
            case LiveOpClaimRewardStartParameter liveOp: SetUp(liveOp); break;
            case SimpleRewardClaim simple: SetUp(simple); break;
            case TournamentRewardClaim tournament: SetUp(tournament); break;
            // A missing or unknown parameter still gets a working button, since otherwise nothing
            // would close the window.
            default: connector.AwaitClaim(null, CloseScreen); break;
        }
    }

    /// <summary>
    /// Another window may have covered this one. The connector then either shows itself again or,
    /// if already claimed, goes on leaving.
    /// </summary>
    public override void UnfreezeState()
    {
        base.UnfreezeState();
        if (connector.Exists())
            connector.Resume();
    }

    void LeaveForNextTournament()
    {
        CloseScreen();
        if (TournamentManager.IsTournamentEnabled())
            TournamentGenericWindow.Announce(TournamentWindowType.NewLeaderboard);
    }

    void SetUp(LiveOpClaimRewardStartParameter liveOp)
    {
        connector.SetDevModeInfo(liveOp.eventId);
        if (liveOp.rewardToClaim is { } pending)
            MetagameRewardController.RemoveReward(pending);
        if (liveOp.rewardBanner is { } banner)
            connector.EnableEventIcon(banner);

        foreach (var (type, amount) in liveOp.rewards)
            connector.AddCard().Init(RewardRepData.Of(type, amount));
        connector.SetTexts(
            title: Texts.Get(liveOp.titleTranslationKey, "Event"),
            caption: Texts.Get("live.ops.event.reward", "Event reward"),
            button: Texts.Get("live.ops.reward", "Claim reward"));
        // The two actions run at different times: onClaim at the click, the second when the window
        // has reached its hidden state.
        connector.AwaitClaim(liveOp.onClaim, () =>
        {
            // Read before closing, because the flag belongs to the connector, which goes with the
            // screen.
            var claimed = connector.buttonClicked;
            CloseScreen();
            liveOp.onAnimationFinish?.Invoke(claimed);
        });
    }

    void SetUp(SimpleRewardClaim simple)
    {
        foreach (var (type, amount) in simple.reward)
        {
            var card = connector.AddCard();
            if (type == RewardType.HardCurrencyMultiplier)
                card.InitMultiplier(RewardRepData.Of(type, amount));
            else
                card.Init(RewardRepData.Of(type, amount));
        }

        var keys = simple.keys;
        connector.SetTexts(
            title: Texts.Get(keys.header, keys.defaultHeader),
            caption: Texts.Get(keys.button, keys.defaultButton),
            button: Texts.Get(keys.subheader, keys.defaultSubheader));
        connector.AwaitClaim(null, () =>
        {
            CloseScreen();
            simple.onFinish?.Invoke();
        });
    }

    void SetUp(TournamentRewardClaim tournament)
    {
        connector.AddCard().SetTournament(tournament.place, tournament.rewardImage, tournament.rewardAmount);
        // This has to follow AddCard, which sets the same scale to at most 1 and would undo the
        // enlargement.
        connector.rewardsParent.LocalScale = new(TournamentCardScale);
        connector.SetTexts(
            title: Texts.Get("tournament.reward.title", "Tournament reward!"),
            caption: Texts.Get("tournament.reward.place", "You reached place {0}!").Formatted(tournament.place),
            button: Texts.Get("chest.claim", "CLAIM"));
        // AwaitClaim is not used here, so the click skips the hide animation, and buttonClicked
        // stays false.
        connector.claim.AddClickListener(LeaveForNextTournament);

        // The ended tournament is settled without its join window, as the next one is announced by
        // LeaveForNextTournament after the click.
        Manager.Find<TournamentManager>()?.HandleTournamentEnd(showJoinWindow: false);
        GrantReward(tournament.rewardKey, tournament.rewardAmount);
        RoomGameplay.isTournamentWindowOpen = false;
    }
}

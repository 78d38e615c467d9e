using Newtonsoft.Json;

namespace Porchlight.LiveOps;

/// <summary>The event in which a bucket of players compete to collect the most of one thing. The server ranks and pays them.</summary>
public sealed class Tournament : LiveOp, IMinigameWinBehaviour, IDontGiveUpBehaviour, IExitLevelBehaviour
{
    const string EndTitleKey = "liveop.tournament.end.title";

    [JsonIgnore]
    public override bool IsOverrodeByRemote => true;

    static LiveOpTournamentManager Standings => Manager.Get<LiveOpTournamentManager>();

    /// <summary>Closes the event for this player, and answers how the claim window shows its reward. The caller grants it.</summary>
    public static LiveOpClaimRewardStartParameter LiveOpClaimBehaviour(RewardToClaim reward, LiveOp? liveOp)
    {
        var lastStatus = Standings.GetLastPlayerBucketStatus(reward.eventId ?? "");
        var target = liveOp?.target ?? lastStatus.playerList?.FirstOrDefault()?.eventTarget;
        var texts = GetClaimRewardTranslations(lastStatus.GetPlayerPlace(PlayerId.GetId()));
        liveOp?.Conclude();
        return new(reward.eventId, target is null ? null : GetTargetSprite(target), onClaim: null, onAnimationFinish: null,
            reward.rewards, texts, EndTitleKey, reward);
    }

    public static SimpleRewardClaim.LiveOpClaimTranslations GetClaimRewardTranslations(int lastPlace) => new(
        Texts.Get(EndTitleKey, "The tournament has ended!"),
        Texts.Get("liveop.tournament.end.subheader", "Your reward for place {0}:").Formatted(lastPlace),
        Texts.Get("liveop.tournament.end.claimbutton", "Claim rewards"));

    public override string GetTarget() => target;

    public override LiveOpSteps? GetCurrentStep() => rewards.ElementAtOrDefault(Standings.currentPlace);

    public override void CreateIcon(SceneObject parent, Action startMinigameAction) =>
        CreateIcon<LiveOpTournamentIcon, LiveOpTournamentIconBehaviour>(parent, startMinigameAction);

    public override void OnEventStart(Action onStart) =>
        Screens.PushState<LiveOpTournamentStartState>(GetGenericStartEventParameter(onStart));

    public void Perform(IMinigameWinBehaviourParam param)
    {
        // One report covers every tournament, so only the first of them asks for it.
        if (liveOpsManager.GetLiveOps<Tournament>().FirstOrDefault() != this)
            return;

        foreach (var (eventId, collected) in Standings.OnTournamentLiveOpProgress(param.sessionInfo))
            param.liveOpTagInfo[eventId] = collected;
    }

    public void Perform(IDontGiveUpBehaviourParam param) => ShowLoss(param.display, GetTargetSprite(target), param.possibleLiveOps);

    public void Perform(IExitLevelBehaviourParam param) => ShowLoss(param.display, GetTargetSprite(target), param.possibleLiveOps);
}

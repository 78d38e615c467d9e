using static Porchlight.States.MinigameWinConnector;

namespace Porchlight.States;

/// <summary>Celebrates a won level. The first tap skips to the rewards, and a tap once it has played out leaves.</summary>
public sealed partial class MinigameWin : VandrelState<MinigameWinConnector>, IBotHandle
{
    const float MusicFadeSeconds = 2;
    const float JingleVolume = 0.5f;

    MinigameWinParameter parameter = null!;

    // Hiding it under a claim window would start its animation over, and ask for the claim again.
    public override bool hideUiOnPause => false;

    static AudioManager audioManager => Manager.Get<AudioManager>();

    bool IsHard => parameter.minigameType == MinigameType.Hard;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        parameter = (MinigameWinParameter)startParameter!;
        (rewardsAnimationStarted, hasCountedSuperstar) = (false, false);
        connector.button.AddClickListener(OnClick);
        connector.clapper.Init(SessionInfo.current.rule, 0);
        connector.Dress(parameter);
        connector.ShowAnimatedDodiz();
        connector.animator.Owner.AddStateMachineObserableEnter(AnimatorBehavior);

        PlayFanfare();
        UpdatePiggyBank();
        if (parameter.isTournamentLevel)
            ReportTournamentWin();
        CallLiveOpBehaviours();
        CheckIfThereAreLocalLiveOpsToClaim();
    }

    public override void FinishState()
    {
        StopLoop(ref currencyLoop);
        StopLoop(ref superstarLoop);
        CountSuperstar();
        base.FinishState();
    }

    public void BotHandle()
    {
        Manager.Find<AiPlayerManager>()?.OnAttempt(true);
        Exit();
    }

    // The cup's point came with the win's own report, which names the level a cup level.
    static void ReportTournamentWin() => TournamentManager.showScoreProgress = TournamentManager.hasPlayedTournamentMatch = true;

    void PlayFanfare()
    {
        Manager.Get<MinigameManager>().MinigameSounds.PlayLevelCompleteSound();
        audioManager.Play(IsHard ? connector.hardCompleted : connector.normalCompleted, JingleVolume);
        audioManager.PlayMusic(IsHard ? MusicType.MinigameHardWin : MusicType.MinigameNormalWin, MusicFadeSeconds);
    }

    // The win itself went into the piggy bank with the level's other rewards.
    void UpdatePiggyBank()
    {
        if (Manager.Find<PiggyBankManager>() is not { } piggy)
            return;

        var progress = Manager.Get<MinigameManager>();
        var wasShown = PreferencesHelper.GetBool(PiggyBankManager.hasShownPiggyBankUnlock);
        piggy.PiggyBankUnlocked = piggy.PiggyEnabled && (LevelDesign.selected.number >= piggy.PiggyRequiredLevel || progress.IsTooHigh());
        Preferences.SetInt(PiggyBankManager.lastBankBonus, !wasShown ? 0 : IsHard ? piggy.PiggyHardReward : piggy.PiggyEasyReward);
        if (!piggy.PiggyBankUnlocked)
            piggy.SwitchPiggyStatus(false, false);
        else if (!wasShown)
            piggy.SwitchPiggyStatus(true, true);
    }

    void CallLiveOpBehaviours()
    {
        var stage = new IMinigameWinBehaviourParam(connector.multipliers, connector.placeToSpawnLiveOps, SessionInfo.current, connector.leftFigure, []);
        Manager.Find<LiveOpsManager>()?.Foreach<IMinigameWinBehaviour>(liveOp => liveOp.Perform(stage));
        connector.multipliers.Init(parameter.multiplierType, desaturateMultiplier: false, stage.liveOpTagInfo);
    }

    void CheckIfThereAreLocalLiveOpsToClaim()
    {
        var liveOps = Manager.Find<LiveOpsManager>();
        var button = connector.button;
        liveOps?.Foreach<IHaveLocalGoal>(liveOp =>
        {
            if (!liveOp.CanBeClaimed() || !liveOp.IsClaimedInMinigameWin)
                return;

            button.Interactable = false;
            connector.onWinAnimationFinish += () => liveOps.ShowClaimLiveOpsRewardWindow(liveOp, static _ => { }, () =>
            {
                button.Interactable = button.Owner.Active = true;
                liveOp.ClaimNextReward();
                liveOps.SaveData();
            });
        });
    }

    void AnimatorBehavior(AnimatorState entered)
    {
        if (entered.Name is MainState or TournamentState && !rewardsAnimationStarted)
            AnimateRewards();
    }

    // Only the played-out screen is left by a tap. Taps that came quickly, as those that skip the bonus do, carried the player past
    // the whole screen, or left in the instant between two of its states, and the rating question stood in its place. A tap before
    // the end skips what can be skipped and otherwise waits for the screen to finish by itself.
    void OnClick()
    {
        var animator = connector.animator;
        if (animator.IsIn(IntroState) || (animator.IsIn(MainState) && parameter.isClapperAwarded))
            Skip();
        else if (animator.IsIn(FinishedState))
            Exit();
    }

    void Skip()
    {
        AnimateRewards();
        connector.OnMultiplierShown();
        connector.animator.SetTrigger(SkipTrigger);
        connector.clapper.SetInstantTarget();
    }

    void Exit()
    {
        CloseScreen();
        parameter.onExit?.Invoke(true);
    }
}

namespace Porchlight.States;

// What other features want to show waits here until the hub is on top, and is then shown one thing at a time.
public sealed partial class RoomGameplay
{
    IEnumerator? unfreezeRunner;
    bool waitForActionFinish;

    public static UnfreezeQueue unfreezeQueue { get; } = new();

    /// <summary>Presses the play button for the player once the hub is back on top.</summary>
    public static void QueueLevelStart() => unfreezeQueue.Enqueue("Try to start Minigame",
        static () => StateMachine.GetStateInstance<RoomGameplay>().metagameMatchThreeController.TryToStartMinigame());

    public void ShowWheelOfFortune()
    {
        if (Manager.Find<WheelOfFortuneManager>() is not { } wheel || wheel.GetLevelsForNextFreeSpin() > 0)
            return;

        if (!PreferencesHelper.GetBool(WheelUnlockState.wheelShownPrefKey))
        {
            PreferencesHelper.SetBool(WheelUnlockState.wheelShownPrefKey, true);
            unfreezeQueue.EnqueueAwaited("Wheel unlock", allowDuplicate: true,
                static finished => StateMachine.PushState<WheelUnlockState>(new WheelUnlockStateParam { onWheelFinish = finished }));
        }
        else if (wheel.chestModel.wheelAutomaticShow && wheel.IsAutomaticEnabled())
        {
            unfreezeQueue.EnqueueAwaited("wheel push", allowDuplicate: false, finished => wheel.PushWheel(null, finished));
        }
    }

    // The calendar never calls back, so the queue moves on at once.
    static bool CheckDailyReward() => Manager.Get<DailyManager>().PushDailyOnReward();

    void QueueWhatIsDue()
    {
        unfreezeQueue.EnqueueForUnfreeze(_ => CheckDailyReward(), "DailyRewards", allowDuplicate: false);
        metagameMatchThreeController.CheckIfFirstWinDuringTournamentLiveOp();
        ShowWheelOfFortune();
        RestartUnfreezeRunner();
    }

    void RestartUnfreezeRunner() => unfreezeRunner = DoUnfreezeActions();

    void StepUnfreezeRunner()
    {
        if (unfreezeRunner is { } runner && !runner.MoveNext() && unfreezeRunner == runner)
            unfreezeRunner = null;
    }

    IEnumerator DoUnfreezeActions()
    {
        waitForActionFinish = false;
        yield return null;

        if (IsDeparting || Manager.Find<LiveOpsManager>()?.ShowRewardWindowForLocalLiveOps() == true
            || metagameSocialLiveOpsController.ShowSocialDialog())
        {
            yield break;
        }

        while (unfreezeQueue.Count > 0 && !IsDeparting)
        {
            if (waitForActionFinish)
                yield return null;
            else
                RunNextAction();
        }
    }

    // An action may report that it has finished before it answers that it has to be waited for.
    void RunNextAction()
    {
        waitForActionFinish = true;
        if (!unfreezeQueue.Dequeue().func(() => waitForActionFinish = false))
            waitForActionFinish = false;
    }
}

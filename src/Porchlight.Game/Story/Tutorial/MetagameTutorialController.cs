/*
 * Picks what a hub pass shows by chaining calls that answer true once they put something up, so
 * the first success skips the rest. Both public passes go through AfterIntro, which holds them
 * back until the intro dialogue calls back. The one-time keys are kept by TutorialManager, while
 * the room and its level come from roomGameplay.
 */
namespace Porchlight.Story;

/// <summary>Decides what the hub explains or announces. In one pass, the first thing that shows is the only one.</summary>
public sealed partial class MetagameTutorialController : MetagameController
{
    const float PlayPulse = 0.1f;
    const float PlayPulseFrequency = 3;

    static TutorialManager Tutorials => Manager.Get<TutorialManager>();
    static StateMachineManager Screens => Manager.Get<StateMachineManager>();
    static int CurrentLevel => Manager.Get<MinigameManager>().currentLevel;

    /// <summary>The pass on entering or uncovering the hub. The callback runs only if there was nothing to announce.</summary>
    public void StepTutorial(Action? onFinish) => AfterIntro(() =>
    {
        // The answer is dropped, so a button message neither stops the announcements below nor
        // holds back onFinish.
        ShowButtonTutorial();
        if (!(TutorialManager.GuidesInHub && (OpenRoom() || AnnouncePiggyBank() || AnnounceDailyRewards() || AnnounceLiveOp())))
            onFinish?.Invoke();
    });

    public void StepTutorialAfterMatch3() => AfterIntro(() =>
    {
        // A line that plays turns its negated call false, so no button message follows it. At
        // level 3 the first condition fails and only the second line can play; once its key is
        // set, later passes reach the button message.
        if (TutorialManager.GuidesInHub
            && !TellOnce(CurrentLevel == 2, "d.s01e01.afterM3.01")
            && !TellOnce(CurrentLevel == 3, "d.s01e01.afterM3.02"))
        {
            ShowButtonTutorial();
        }
    });

    public void TutorialMinigameButton()
    {
        roomGameplayConnector.AnimateStartSlower();
        roomGameplayConnector.minigameBtn.ForceEnable();
        Tutorials.ScaleObject(roomGameplayConnector.minigameBtn.Owner, new(PlayPulse), new(PlayPulseFrequency));
    }

    static bool TellOnce(bool isDue, string dialogue) =>
        Tutorials.ShowOneTime(isDue, dialogue, CameraCache.GetTaggedCamera(MainScene.RoomCameraTag), null);

    static bool AnnouncePiggyBank() => Tutorials.Show(States.RoomGameplay.showUnlockedPiggyBank, static () =>
    {
        Screens.PushState<States.PiggyBankUnlockedState>();
        Manager.Get<PiggyBankManager>().SetPiggyShown();
    });

    static bool AnnounceDailyRewards() =>
        Tutorials.ShowOneTime(CurrentLevel >= Manager.Get<ModelManager>().daily.GetDailyUnlockedLevel(), DailyManager.UnlockShownKey, static () =>
        {
            PreferencesHelper.SetBool(DailyManager.UnlockShownKey, true);
            Screens.PushState<States.DailyUnlockState>();
        });

    void AfterIntro(Action pass) => roomGameplay.metagameDialoguesController.ShowIntroDialogue(() =>
    {
        // The controller may be gone when the intro ends, and then neither the pass nor its
        // onFinish runs.
        if (this.Exists())
            pass();
    });

    bool OpenRoom() => roomGameplay.activeLevel.levelData.startDialogueKey is var opener && TellOnce(opener != "", opener);

    /// <summary>
    /// Exists stops at the first event that shows, so a pass starts at most one. Without a manager
    /// the answer is false.
    /// </summary>
    bool AnnounceLiveOp() => Manager.Find<LiveOpsManager>()?.GetLiveOps().Exists(liveOp => Tutorials.ShowOneTime(
        !liveOp.WasLiveopsShown(), $"{liveOp.uiq}.shown",
        () => liveOp.OnEventStart(roomGameplay.metagameMatchThreeController.TryToStartMinigame))) ?? false;
}

/*
 * Offers the hub's test actions through one drop-down, one text field and one button.
 * InitDevButtons fills the list from the names of RoomGameplayDevActions, and a click turns the
 * selected index back into that enum and passes it to RunDebugAction, which dispatches to a
 * window, a screen state, a manager or a helper below. Helpers that need an argument get the
 * field's text as it is at that moment and parse it themselves. Init has to run before the bot can
 * be started, since it supplies the UI controller that RunAIAction uses.
 */
using Porchlight.States;
using Porchlight.StoryTasks;

namespace Porchlight.DevTools;

/// <summary>
/// The hub's developer drop-down: each action takes the text beside it as its argument. Only developer mode shows the controls, so
/// the actions themselves check nothing.
/// </summary>
public sealed partial class MetagameDevModeController : MetagameController
{
    /// <summary>
    /// Preference under which RunDialogue keeps the name of the dialogue it last started.
    /// </summary>
    const string TestDialogueKey = "test.dialogue.name";
    const int DailyTestDay = 6;
    const float SignOutWipeDelay = 5;

    /// <summary>
    /// Each of these splits a task's text wherever it occurs, so no id, dialogue or bundle name
    /// typed there may contain one, not even a hyphen.
    /// </summary>
    static readonly char[] taskSeparators = [';', ',', '-'];

    public required SceneObject giveRewardsWindow;
    public required SceneObject offerEditorWindow;

    MetagameUIController metagameUIController = null!;

    static StateMachineManager Screens => Manager.Get<StateMachineManager>();
    static SceneObject MainCanvas => Manager.Get<CanvasManager>().canvas.Owner;
    string Text => roomGameplayConnector.devInputField.Text;

    public override void Init(RoomGameplay hub, RoomGameplayConnector connector)
    {
        base.Init(hub, connector);
        metagameUIController = connector.metagameUIController;
    }

    public void InitDevButtons()
    {
        // The cast below relies on each option's index being its enum value: index 2 is
        // GiveRewards. Explicit values or gaps in the enum would make the list start the wrong
        // action.
        roomGameplayConnector.devDropdownd.SetOptions(Enum.GetNames<RoomGameplayDevActions>());
        roomGameplayConnector.devActionButton.AddClickListener(() =>
            RunDebugAction((RoomGameplayDevActions)roomGameplayConnector.devDropdownd.Value));
    }

    /// <summary>
    /// A new enum value shows up in the drop-down by itself, but needs a case here too, or choosing
    /// it throws.
    /// </summary>
    public void RunDebugAction(RoomGameplayDevActions action)
    {
        switch (action)
        {
            case RoomGameplayDevActions.RunDialogue: RunDialogue(Text); break;
            case RoomGameplayDevActions.Bot: Manager.Get<AiPlayerManager>().SpawnConfigWindow(); break;
            case RoomGameplayDevActions.GiveRewards: giveRewardsWindow.Clone(MainCanvas).Require<GiveRewardsDevWindow>().Init(); break;
            case RoomGameplayDevActions.FakeQuillet: FakeQuillet(Text); break;
            case RoomGameplayDevActions.RunBotUntilLose: RunBotUntilLose(Text); break;
            case RoomGameplayDevActions.LaunchEpisodeComplete: CompleteEpisode(); break;
            case RoomGameplayDevActions.LogLiveOpConfig: Log.Info($"LIVEOP CONFIG: {Preferences.GetString(LiveOpsConfigDownloader.SaveKey)}"); break;
            case RoomGameplayDevActions.ShowGift: ShowGift(); break;
            case RoomGameplayDevActions.ChangeDate: roomGameplayConnector.changeTimeWindow.Clone(roomGameplayConnector.Owner); break;
            case RoomGameplayDevActions.ChangeBoosters: roomGameplayConnector.changeBoostersWindow.Clone(roomGameplayConnector.Owner); break;
            case RoomGameplayDevActions.ResetItemsData: UtilScript.ClearThings(); break;
            case RoomGameplayDevActions.Daily: Screens.PushState<DailyState>(new DailyStartParameter(true, DailyTestDay, config: 0)); break;
            case RoomGameplayDevActions.DailyUnlock: Screens.PushState<DailyUnlockState>(); break;
            case RoomGameplayDevActions.ClearAssetBundles: Bundle.ClearCache(); break;
            case RoomGameplayDevActions.RunTaskInThisRoom: RunTask(Text); break;
            case RoomGameplayDevActions.SignOutGPGS: SignOut(); break;
            default: throw new ArgumentOutOfRangeException(nameof(action), action, null);
        }
    }

    /// <summary>Hides the hub and lets the bot play the given number of levels from the current one, each the given number of times.</summary>
    public void RunAIAction(int levelsToRun, int triesPerLevel)
    {
        metagameUIController.HideConnector();
        // The supervisor gets the starting level and the counts before the next call starts the
        // game that it is to run.
        AISupervisor.get.InitTest(Manager.Get<MinigameManager>().currentLevel, levelsToRun, triesPerLevel);
        roomGameplay.metagameMatchThreeController.TryToStartMinigameAi();
    }

    /// <summary>The parts of a task's text: its id, the start and end dialogues, and its bundle; missing ones are empty.</summary>
    public static string[] SplitTaskText(string text)
    {
        // Always returns four trimmed parts. "task7; intro, outro" gives "task7", "intro", "outro"
        // and "", while "task7;;outro" keeps the empty start dialogue in its place. Parts after
        // the fourth are dropped, and empty text gives four empty strings.
        var parts = Array.ConvertAll(text.Split(taskSeparators), part => part.Trim());
        return [.. Enumerable.Range(0, 4).Select(index => parts.ElementAtOrDefault(index) ?? "")];
    }

    static void RunDialogue(string name)
    {
        Preferences.SetString(TestDialogueKey, name);
        StoryManager.instance.StartDialog(name, CameraCache.GetTaggedCamera(MainScene.RoomCameraTag), null, source: "");
    }

    void RunBotUntilLose(string text)
    {
        // Zero, negative numbers and unreadable text all end in the same toast, so the bot never
        // starts without a level to play.
        if (DevKit.TryReadNumber(text, out var levels) && levels > 0)
            RunAIAction(levels, triesPerLevel: 1);
        else
            Manager.Get<ToastManager>().Enqueue("toast.error.convert", "Couldn't convert value in InputField");
    }

    void CompleteEpisode()
    {
        // Unlocks the next level first, so the hub's finishing animation runs with the progress
        // already advanced.
        Manager.Get<LevelManager>().UnlockNextLevel();
        roomGameplay.FinishAnimation();
    }

    void ShowGift()
    {
        var gifts = roomGameplayConnector.giftPanel;
        Screens.PushState<GiftState>(new GiftState.GiftStartParam(playButtonPosition: gifts.playButton, lifePosition: gifts.lifeCounter));
    }

    static void RunTask(string text)
    {
        // The switch only names the result, so the text is split once. Indexing up to 3 cannot
        // fail, because SplitTaskText fills in missing parts.
        var (task, start, end, bundle) = SplitTaskText(text) switch { var parts => (parts[0], parts[1], parts[2], parts[3]) };
        StoryTaskManager.RunTask(task, goldDelta: 0, start, end, onStart: null, onComplete: null, bundle, roomGraphTaskID: "");
    }

    // The game stands in for an Android phone, whose game service it never signs in to; so only the wipe is left to do.
    void SignOut()
    {
        Log.Info("Sign out from gpgs");
        // Returns at once, and the hub keeps running until the delay is over. Then all preferences
        // are erased, not just those about signing in, and the game quits straight after the wipe.
        Timers.After(SignOutWipeDelay, () =>
        {
            Preferences.DeleteAll();
            Application.Quit();
        }).AddTo(Screens);
    }
}

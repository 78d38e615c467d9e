/*
 * Leads a story task from phase to phase by signals. Init() ties them together and raises OnStart;
 * then come the unrolling, the zoom, the start dialogue, the interactions, the congratulations and
 * the end dialogue. Each phase raises the signal that starts the next, so one that fails to raise
 * it leaves the task standing. Finish() rolls the blueprint up, and Leave() raises OnComplete and
 * destroys the task.
 */
using Porchlight.States;

namespace Porchlight.StoryTasks;

/// <summary>Plays a story task over the hub: a blueprint that unrolls, is worked through by the player and rolls up again.</summary>
public partial class StoryTaskManager : Component
{
    public readonly Signal OnStart = new();
    public readonly Signal OnStartAnimationFinished = new();
    public readonly Signal OnZoomFinished = new();
    public readonly Signal OnStartDialogueFinished = new();
    public readonly Signal OnInteractionFinished = new();
    public readonly Signal OnAllInteractionsFinished = new();
    public readonly Signal OnEndDialogueFinished = new();
    public readonly Signal<string> OnComplete = new();

    public required TaskScene scene;

    TaskStartParameter taskStartParameter;
    SceneObject? roomTransform;

    public bool isOver { get; private set; }

    static AudioManager Audio => Manager.Get<AudioManager>();
    static MiscModel miscModel => Manager.Get<ModelManager>().misc;
    static Camera? roomCamera => CameraCache.GetTaggedCamera(MainScene.RoomCameraTag);

    /// <summary>The hub has to be the current state.</summary>
    public void Init(TaskStartParameter parameter)
    {
        taskStartParameter = parameter;
        roomTransform = ((RoomGameplay)Manager.Get<StateMachineManager>().currentState!).activeLevel.Owner;
        scene.title.Text = Texts.Get($"{roomTransform.Name}.{parameter.roomGraphTaskID}", "");
        scene.skipButton.Owner.Active = false;
        scene.inputBlocker.Active = true;
        scene.graphicsAnimator.Owner.MoveToBack();
        // Has to come before OnStart is raised, or Begin() would not hear it.
        ChainPhases();
        OnStart.Raise();
    }

    public void ShowStartAnimation() => StartRoutine(RollBlueprint(TaskMotion.StartAnimation, OnStartAnimationFinished.Raise));

    protected override void OnUpdate()
    {
        // Counts from Begin() to Finish(), so dialogues and congratulations are included.
        if (statIsTimerEnabled)
            statTimer += Clock.DeltaTime;

        // The task lies on the main canvas, so it would otherwise stay over whichever screen replaced the hub.
        if (roomTransform is not null && !roomTransform.Exists())
            Owner.Destroy();
    }

    void ChainPhases()
    {
        OnStart.Add(Begin);
        OnStartAnimationFinished.Add(PresentFurniture);
        OnZoomFinished.Add(() => PlayDialogue(taskStartParameter.startDialogueID, OnStartDialogueFinished));
        OnStartDialogueFinished.Add(StartInteractions);
        // Each task has a progress signal of its own to listen to, while OnInteractionFinished is
        // one signal that they share.
        tasks.ForEach(task => task.OnTaskProgress.Add(RevealNextPicture));
        OnInteractionFinished.Add(PlayNextInteraction);
        OnAllInteractionsFinished.Add(Congratulate);
        scene.taskCongratulationsWindow.onComplete.Add(() => PlayDialogue(taskStartParameter.endDialogueID, OnEndDialogueFinished));
        OnEndDialogueFinished.Add(Finish);
    }

    void Begin()
    {
        scene.taskTutorial.Owner.Active = false;
        ShowStartAnimation();
        ReportStart();

        // Nothing of a running task is saved, so it pays up front: one that is skipped or cut short keeps its reward.
        if (scene.taskCongratulationsWindow.TextHC is not null)
            GrantReward(taskStartParameter.taskID);
    }

    static void GrantReward(string taskId)
    {
        // A reward text that is no whole number pays nothing locally, yet OnTaskCompleted() is
        // still sent.
        if (int.TryParse(Manager.Get<ModelManager>().taskReward.GetTaskReward(taskId), out var diamonds))
            Manager.Get<CurrencyManager>().hardCurrency.MakeLocalChange(diamonds, Report.ByNextRequest);
        BadServer.get.OnTaskCompleted(taskId);
    }

    void PresentFurniture()
    {
        ZoomIn();
        scene.graphicsAnimator.SetTrigger(TaskMotion.Show);
    }

    static void PlayDialogue(string id, Signal finished)
    {
        // Without a dialogue the signal is raised at once, so the chain goes on.
        if (string.IsNullOrEmpty(id))
            finished.Raise();
        else
            StoryManager.instance.StartDialog(id, roomCamera, finished.Raise, "");
    }

    void Congratulate()
    {
        // Lets the ending happen once: a skip during the wait in EndAfter() leaves that routine's
        // later raise without a listener.
        OnAllInteractionsFinished.Clear();
        StopInteractions();
        // The pictures move onto the sheet, so that they roll up with it.
        scene.furnitureHolder.SetParent(scene.background);
        scene.taskCongratulationsWindow.Show(taskStartParameter.taskID, scene.title.Owner);
        scene.taskCongratulationsWindow.Owner.MoveToFront();
    }

    void Finish()
    {
        // Stops what still runs before the closing roll starts; called after it, this would stop
        // the roll and Leave() too.
        StopAllRoutines();
        scene.taskCongratulationsWindow.Hide();
        ZoomOut();
        StartRoutine(RollBlueprint(TaskMotion.Hide, Leave));
        ReportFinish();
    }

    void Leave()
    {
        isOver = true;
        // Puts the room fully back at rest before OnComplete tells the caller.
        EndZoom();
        OnComplete.Raise(taskStartParameter.taskID);
        Owner.Destroy();
    }

    IEnumerator RollBlueprint(string trigger, Action then)
    {
        scene.blueprintAnimator.SetTrigger(trigger);
        Audio.Play(scene.paperRoll);
        yield return Wait.Seconds(scene.blueprintAnimator.StateLength);
        then();
    }
}

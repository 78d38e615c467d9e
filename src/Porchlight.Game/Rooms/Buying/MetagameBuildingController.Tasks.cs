using Porchlight.StoryTasks;

namespace Porchlight.Rooms;

// What follows the payment for a story task.
public sealed partial class MetagameBuildingController
{
    const float ButtonsReturnSeconds = 0.75f;
    const float ResultSeconds = 0.5f;

    /// <summary>From the payment for a task until its blueprint has rolled up.</summary>
    public bool isTaskUnderWay { get; private set; }

    // The prices that came back while a task played, which wait for its end so that none stands beside its blueprint.
    Action? waitingPrices;

    // A task pays its reward when it starts, so one that is paid for has to start even if the game is closed before it can.
    string UnstartedTaskKey => $"task.unstarted.{RoomName}";

    /// <summary>Plays the task whose coin was still in the air when the game was closed, if there is one.</summary>
    public void ResumeUnstartedTask()
    {
        if (Room.roomGraph?.FindTask(Preferences.GetString(UnstartedTaskKey)) is not { } task || !Record.WasCategoryBought(task.Id))
            return;

        var start = Prepare(task);
        roomGameplay.buyButtons.BuyButtonsSync(BuyItemButton.Hide, null);
        When(() => IsHubOnTop, start);
    }

    void OnTaskBought(TierElement task, BuyItemButton button)
    {
        Manager.Find<PlayerDataManager>()?.SaveLevelsUsingCachedJson();
        Preferences.SetString(UnstartedTaskKey, task.Id);
        FlyCoinTo(button, Prepare(task));
    }

    Action Prepare(TierElement task)
    {
        isTaskUnderWay = true;

        // The task is recorded as soon as it is paid for, but the room must not give away the result of work still to be done.
        var results = Room.Owner.FindAllInChildren<BoughtFollower>(includeInactive: true).FindAll(each => each.toFollow == task.Id);
        results.ForEach(result => result.HoldBack());

        return () => StoryTaskManager.RunTask(
            task.TemplateName, -GetItemCost(task.Id), task.StartDialogueId, task.EndDialogueId,
            onStart: OnTaskStarted,
            onComplete: _ => EndTask(results, ResultSeconds),
            Manager.Get<ModelManager>().download.GetRoomAssetBundleName(Room.levelData.assetBundleName), task.Id,
            onMissing: () =>
            {
                OnTaskStarted();
                EndTask(results, ButtonsReturnSeconds);
            });
    }

    void OnTaskStarted()
    {
        Preferences.DeleteKey(UnstartedTaskKey);
        CreateAndShowButtons();
    }

    void EndTask(List<BoughtFollower> results, float pause)
    {
        isTaskUnderWay = false;
        var prices = waitingPrices;
        waitingPrices = null;
        prices?.Invoke();
        foreach (var result in results)
        {
            result.Check();
            result.Recolor();
        }

        WhenUndisturbed(pause, roomGameplay.CheckRoomCompletion);
    }

    /// <summary>Shows the prices now, or, while a task plays, once it has ended.</summary>
    public void ShowPricesAfterTask(Action show)
    {
        if (isTaskUnderWay)
            waitingPrices = show;
        else
            show();
    }

    void CreateAndShowButtons() => Timers.After(ButtonsReturnSeconds, () =>
    {
        Interface.OfferWhatIsLeft(show: false);
        ShowPricesAfterTask(Interface.ShowPrices);
    }).AddTo(this);
}

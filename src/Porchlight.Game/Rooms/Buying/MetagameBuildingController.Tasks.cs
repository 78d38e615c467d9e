using Porchlight.StoryTasks;

namespace Porchlight.Rooms;

// What follows the payment for a story task.
public sealed partial class MetagameBuildingController
{
    const float ButtonsReturnSeconds = 0.75f;
    const float ResultSeconds = 0.5f;

    void OnTaskBought(TierElement task, BuyItemButton button)
    {
        Manager.Find<PlayerDataManager>()?.SaveLevelsUsingCachedJson();

        // The task is recorded as soon as it is paid for, but the room must not give away the result of work still to be done.
        var results = Room.Owner.FindAllInChildren<BoughtFollower>(includeInactive: true).FindAll(each => each.toFollow == task.Id);
        results.ForEach(result => result.HoldBack());
        FlyCoinTo(button, () => StoryTaskManager.RunTask(
            task.TemplateName, -GetItemCost(task.Id), task.StartDialogueId, task.EndDialogueId,
            onStart: CreateAndShowButtons,
            onComplete: _ => EndTask(results, ResultSeconds),
            Manager.Get<ModelManager>().download.GetRoomAssetBundleName(Room.levelData.assetBundleName), task.Id,
            onMissing: () =>
            {
                CreateAndShowButtons();
                EndTask(results, ButtonsReturnSeconds);
            }));
    }

    void EndTask(List<BoughtFollower> results, float pause)
    {
        foreach (var result in results)
        {
            result.Check();
            result.Recolor();
        }

        WhenUndisturbed(pause, roomGameplay.CheckRoomCompletion);
    }

    void CreateAndShowButtons() => Timers.After(ButtonsReturnSeconds, Interface.OfferWhatIsLeft).AddTo(this);
}

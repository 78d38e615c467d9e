using Porchlight.StoryTasks;

namespace Porchlight.Rooms;

// What follows the payment for a story task.
public sealed partial class MetagameBuildingController
{
    const float ButtonsReturnSeconds = 0.75f;

    void OnTaskBought(TierElement task, BuyItemButton button)
    {
        Manager.Find<PlayerDataManager>()?.SaveLevelsUsingCachedJson();
        FlyCoinTo(button, () => StoryTaskManager.RunTask(
            task.TemplateName, -GetItemCost(task.Id), task.StartDialogueId, task.EndDialogueId,
            onStart: CreateAndShowButtons,
            onComplete: _ => WhenUndisturbed(0, roomGameplay.CheckRoomCompletion),
            Manager.Get<ModelManager>().download.GetRoomAssetBundleName(Room.levelData.assetBundleName), task.Id,
            onMissing: () =>
            {
                CreateAndShowButtons();
                WhenUndisturbed(ButtonsReturnSeconds, roomGameplay.CheckRoomCompletion);
            }));
    }

    void CreateAndShowButtons() => Timers.After(ButtonsReturnSeconds, Interface.OfferWhatIsLeft).AddTo(this);
}

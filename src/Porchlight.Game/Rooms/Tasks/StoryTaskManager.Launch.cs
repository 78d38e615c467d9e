/*
 * Looks for a task's template first among the room's own and then in an asset bundle, and clones
 * it onto the main canvas. The bundle arrives through a callback, so RunTask() may return before
 * the task exists. Init() sets the clone going, and onComplete follows when it leaves.
 */
namespace Porchlight.StoryTasks;

// Finds a task's template, in the room or in a bundle, and starts it.
public partial class StoryTaskManager
{
    /// <summary>Calls either <paramref name="onStart"/> and later <paramref name="onComplete"/>, or <c>onMissing</c>.</summary>
    public static void RunTask(
        string taskId, int goldDelta, string startDialogueID, string endDialogueID, Action? onStart, Action<string>? onComplete,
        string bundleName, string roomGraphTaskID, Action? onMissing = null)
    {
        var room = Manager.Get<LevelManager>().activeLevel!.levelData;
        if (string.IsNullOrEmpty(bundleName))
            bundleName = Manager.Get<ModelManager>().download.GetRoomAssetBundleName(room.assetBundleName);

        if (room.storyTasks.FirstOrDefault(pair => pair.name == taskId)?.template is { } builtIn)
            Spawn(builtIn);
        else
            AssetBundleManager.instance.GetAssetBundle(bundleName, 0, SpawnFrom, () => onMissing?.Invoke());

        void SpawnFrom(Bundle bundle)
        {
            var template = bundle.LoadAsset<SceneObject>(taskId);
            // Covers a missing asset as well as one without a manager, since a null template makes
            // the comparison false.
            if (template?.Has<StoryTaskManager>() == true)
                Spawn(template);
            else
                GiveUp($"The bundle \"{bundleName}\" has no task \"{taskId}\".");
        }

        void Spawn(SceneObject template)
        {
            var task = template.Clone(Manager.Get<CanvasManager>().canvas.Owner).Require<StoryTaskManager>();
            // Listens before Init(), which raises OnStart; added later, the callback would miss
            // it.
            task.OnStart.Add(() => onStart?.Invoke());
            task.Init(new(taskId, startDialogueID, endDialogueID, goldDelta, roomGraphTaskID));
            task.OnComplete.Add(id => onComplete?.Invoke(id));
        }

        void GiveUp(string reason)
        {
            Log.Error(reason);
            onMissing?.Invoke();
        }
    }
}

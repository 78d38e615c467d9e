/*
 * Init takes the quest's panel from its asset bundle, clones it into the area that Build laid out
 * and starts it, or logs an error and goes back when there is none.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The frame of <see cref="LiveOpsQuestState"/>, into which the quest's own panel is put.</summary>
public sealed class QuestSystemController : UIConnector
{
    public required SceneObject questPanelParent;

    Action? onBack;

    public void Init(LiveOpStartParameter parameter)
    {
        var quest = parameter.liveOp;
        // Stored before the bundle is read, because the failure branch below leaves through
        // GoBack, which needs it.
        onBack = parameter.onBack;
        var template = AssetBundleManager.instance.GetFileFromBundle<SceneObject>(quest.assetbundle, quest.prefabName);
        // A missing file, one without the progress controller and a clone that yields null end in
        // the same branch.
        if (template?.Find<QuestPanelProgressController>()?.CloneOwner(questPanelParent) is not { } panel)
        {
            Log.Error($"[LiveOpQuest] The bundle {quest.assetbundle} has no panel '{quest.prefabName}'");
            GoBack();
            return;
        }
        panel.Init(quest, parameter.onStart, parameter.onBack, parameter.showStartAnimationOnInit);
        panel.SetupQuestData();
        panel.ShowNextSubquestWithAnimator();
    }

    public void GoBack() => onBack?.Invoke();

    [Template("States/LiveOpsQuestState")]
    static SceneObject Build() =>
        PopupFrame("Quest", Box("PanelArea").Out(out var area)).With(new QuestSystemController { questPanelParent = area });
}

/*
 * Fills the start window for a quest and chains it to the quest's panel. Introduce sends the start
 * event, sets up the connector, swaps in the bundle's picture and reports the subquest.
 */
namespace Porchlight.LiveOps;

/// <summary>Introduces a quest, and leads on to its panel.</summary>
public sealed class LiveOpQuestStartState : LiveOpsStartState
{
    protected override void Introduce(LiveOpStartParameter parameter)
    {
        var quest = parameter.liveOp;
        // Made here, but pushed only once the window has hidden, when the connector runs the big
        // button's action.
        var panel = new LiveOpStartParameter(quest, parameter.onStart, StateMachine.PopState, showStartAnimationOnInit: false);
        EventStatSender.OnQuestLiveOpStartEvent(quest);
        connector.Init(quest, () => StateMachine.PushState<LiveOpsQuestState>(panel), quest.startButtonKey);
        connector.View.tutorialButton.Owner.Active = false;
        ShowPicture(quest);
        EventStatSender.OnSubquestStarted(quest);
    }

    [Template("States/LiveOpQuestStartState")]
    static SceneObject Build() => StartWindowView.Build("QuestStart", "icons/book").With(new LiveOpsStartConnector());

    void ShowPicture(LiveOp quest)
    {
        // Without the sprite, the window keeps the book icon it was built with.
        if (AssetBundleManager.instance.GetFileFromBundle<Sprite>(quest.assetbundle, quest.graphicPath) is { } picture)
            connector.SetMainImage(picture);
        else
            Log.Error($"[LiveOpQuest] Graphics AssetBundle didn't include '{quest.graphicPath}' sprite");
    }
}

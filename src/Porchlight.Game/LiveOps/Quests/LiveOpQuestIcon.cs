/*
 * Announces the quest's progress in the hub and opens its panel from the icon. OnIconBump makes
 * the progress display from the current step, while QuestIconBehaviour pushes the state that holds
 * the panel.
 */
using Porchlight.States;

namespace Porchlight.LiveOps;

/// <summary>The quest's button in the hub, which also announces the progress of the last level.</summary>
public sealed class LiveOpQuestIcon : LiveOpIcon
{
    public required ScreenTaskProgress screenTaskProgress;

    public static LiveOpQuestIcon Build() => Frame("icons/book", out var icon, out var button, out var timer)
        .Add(new LiveOpQuestIcon { icon = icon, button = button, timerText = timer, screenTaskProgress = ScreenTaskProgress.Build() });

    public override void OnIconBump(int value)
    {
        // The value is not used, as the display is given the step itself. Outside the hub, or for
        // a quest without steps, nothing is shown.
        if (Manager.Get<StateMachineManager>().currentState is RoomGameplay hub && liveOp.GetCurrentStep() is { } step)
            ShowScreenTaskProgress(new(parent: hub.GetConnector().roomFx.Owner, target: Owner, step));
    }

    /// <summary>
    /// Works on a copy, so the one from Build stays as the pattern for the next bump.
    /// </summary>
    public void ShowScreenTaskProgress(ScreenTaskProgressElements elements) => screenTaskProgress.CloneOwner(elements.parent).Init(elements);
}

/// <summary>Opens the quest's panel from its icon.</summary>
public sealed class QuestIconBehaviour : LiveOpIconBehaviour
{
    protected override void Show(LiveOp liveOp, LiveOpIconBehaviourParam param)
    {
        // Set before the push, since the state hands the parameter to the panel as it starts.
        param.stateStartParameter.showStartAnimationOnInit = false;
        Screens.PushState<LiveOpsQuestState>(param.stateStartParameter);
    }
}

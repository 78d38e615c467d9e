using Porchlight.States;

namespace Porchlight.LiveOps;

/// <summary>
/// Once, when a player closes the first window of an event in the hub, a mask points at the event's icon: that is where the
/// event can be opened again for as long as it runs.
/// </summary>
public static class EventIconTutorial
{
    public const string Key = "mask.event.icon";

    // The hub must have been on top this long, so that a popup that follows the window is not covered by the mask.
    const float RestSeconds = 1;

    public static void OfferFor(LiveOp liveOp)
    {
        var screens = Manager.Get<StateMachineManager>();
        if (!screens.IsStateInStack(typeof(RoomGameplay)) || !TutorialManager.GuidesInHub || Manager.Get<TutorialManager>().IsKeySet(Key))
            return;
        Manager.Get<TutorialManager>().StartRoutine(ShowWhenAtRest(liveOp));
    }

    // Nothing over the hub, and none of the hub's own messages on it, which a mask would cover.
    static bool IsHubFree() => TournamentManager.IsHubAtRest && !World.FindAll<MessagePointAtObject>().Any(message => message.Owner.ActiveInScene);

    static IEnumerator ShowWhenAtRest(LiveOp liveOp)
    {
        do
        {
            yield return Wait.Until(IsHubFree);
            yield return Wait.Seconds(RestSeconds);
        }
        while (!IsHubFree());

        var hub = (RoomGameplay)Manager.Get<StateMachineManager>().currentState!;
        var icon = hub.GetConnector().liveOpsIconParent.FindAllInChildren<LiveOpIcon>().FirstOrDefault(shown => shown.liveOp == liveOp);
        Manager.Get<TutorialManager>().ShowOneTime(icon is not null, Key, () => MaskTutorialTemplate.Start(hub.GetConnector().Owner,
            GenericTutorialStepHelper.GenerateNormalStep(icon!.Owner)
                .AddInfoPanel("tutorial.mask.eventicon", "The event waits here. Click its icon to look in on it whenever you like.")
                .AddElementButtonCallback()));
    }
}

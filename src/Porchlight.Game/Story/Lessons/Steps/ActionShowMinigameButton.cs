namespace Porchlight.Story;

/// <summary>Reveals the hub's play button, if the hub is on top.</summary>
public sealed class ActionShowMinigameButton : PlainStep
{
    public override IEnumerator Logic()
    {
        if (CurrentScreen is States.RoomGameplay hub)
            hub.metagameTutorialController.TutorialMinigameButton();
        else
            yield return null;
        yield return null;
    }

    public override string GetDetails() => "Show minigame button :|";
}

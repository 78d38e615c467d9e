namespace Porchlight.Story;

/// <summary>Waits for a click on a booster's button.</summary>
public sealed class ActionWaitForBoosterActivation : PlainStep
{
    public override IEnumerator Logic()
    {
        yield return Wait.Until(static () => CurrentScreen is States.Minigame);
        yield return WaitForNext(((States.Minigame)CurrentScreen!).boosterClickEvent);
    }

    public override string GetDetails() => "wait for booster activation";
}

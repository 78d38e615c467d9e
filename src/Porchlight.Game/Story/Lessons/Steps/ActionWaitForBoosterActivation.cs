/*
 * Holds the lesson until a booster's button is clicked, counting a click made while the line
 * before was still up.
 */
namespace Porchlight.Story;

/// <summary>Waits for a click on a booster's button.</summary>
public sealed class ActionWaitForBoosterActivation : PlainStep
{
    public override IEnumerator Logic()
    {
        yield return Wait.Until(static () => CurrentScreen is States.Minigame);
        // ActionSay recorded that click itself, so waiting for the next event would miss it.
        if (dialogue.boosterByLine.Lifted)
            yield return Poll(() => dialogue.boosterByLine.Clicked);
        else
            yield return WaitForNext(((States.Minigame)CurrentScreen!).boosterClickEvent);
        dialogue.boosterByLine = default;
    }

    public override string GetDetails() => "wait for booster activation";
}

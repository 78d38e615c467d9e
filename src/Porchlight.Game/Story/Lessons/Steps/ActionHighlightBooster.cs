/*
 * Waits for the level's screen and has it highlight the button of the booster named here.
 */
using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Leaves only one booster's button to be clicked. That booster costs nothing on this level.</summary>
public sealed class ActionHighlightBooster : ActionInfo
{
    public string boosterName = "";

    public override void Serialize(XElement element) => element.SetAttributeValue("boosterName", boosterName);

    public override void Deserialize(XElement element) => boosterName = element.ReadText("boosterName", boosterName);

    public override IEnumerator Logic()
    {
        yield return Wait.Until(static () => CurrentScreen is States.Minigame);
        // ActionSay has then lifted the button with its line already, so it is not done twice. The
        // flag stays for ActionWaitForBoosterActivation, which resets it.
        if (dialogue.boosterByLine.Lifted)
            yield break;
        ((States.Minigame)CurrentScreen!).HighlightBooster(boosterName);
    }

    public override string GetDetails() => $"Highlight booster {boosterName}";
}

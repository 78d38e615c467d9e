using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Lets the player touch only some cells, or all again. A lesson that has this step starts with the board locked.</summary>
public sealed class ActionLimitInteraction : CellsStep
{
    public bool disable;

    public override void Serialize(XElement element)
    {
        base.Serialize(element);
        element.WriteBit("disable", disable);
    }

    public override void Deserialize(XElement element)
    {
        base.Deserialize(element);
        disable = element.ReadBit("disable", disable);
    }

    public override void OnDialogueStart() => Slot.interactive = [];

    public override IEnumerator Logic()
    {
        // A line that leads to a booster's button has limited the board already, before the button could be clicked.
        if (!dialogue.boosterByLine.Lifted)
            Apply();
        yield break;
    }

    public void Apply()
    {
        Session.rule.Input.EnableTouch = disable;
        Slot.interactive = disable ? null : [.. slots];
    }

    public override void OnDialogueComplete() => Slot.interactive = null;
}

using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Has a hand show a swap along some cells, or a tap on one.</summary>
public sealed class ActionHelper : CellsStep
{
    public DialogueHelper.LoopingMode looping;
    public bool autohide = true;

    public override void Serialize(XElement element)
    {
        base.Serialize(element);
        element.SetAttributeValue("looping", (int)looping);
        element.WriteBit("autohide", autohide);
    }

    public override void Deserialize(XElement element)
    {
        base.Deserialize(element);
        looping = (DialogueHelper.LoopingMode)element.ReadInt("looping", (int)looping);
        autohide = element.ReadBit("autohide", autohide);
    }

    public override IEnumerator Logic()
    {
        var idle = ILiveContent.GetAll<DialogueHelper>(static helper => !helper.isActive).FirstOrDefault();
        var hiding = idle?.StartRoutine(idle.Hide());
        if (slots.Count == 0 || MoveAlreadyMade())
            yield break;

        if (hiding is not null)
            yield return hiding;
        var hand = idle ?? CreateHand();
        (hand.loopingMode, hand.autohide) = (looping, autohide);
        hand.Show(slots);
    }

    // The player made the move while the line that asked for it was still up.
    bool MoveAlreadyMade() => dialogue.movesWhenOpened is { } moves && moves != Session.GetMovesCount();

    DialogueHelper CreateHand()
    {
        var hand = Content.Emit<DialogueHelper>();
        dialogue.helpers.Add(hand);
        hand.Owner.SetParent(FieldAssistant.main.sceneFolder);
        return hand;
    }
}

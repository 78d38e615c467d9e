/*
 * Shows cells through one board highlight that the steps share in a static property.
 * OnDialogueStart makes it unless it exists, and Logic hides what the step before has shown before
 * it shows its own cells. OnDialogueComplete takes a shown highlight away and turns the shade off.
 */
using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Shades all of the board but some cells. Without cells it only ends the highlight before it.</summary>
public sealed class ActionHighlightSlots : CellsStep
{
    public bool autohide = true;

    public static SlotHighlight? highlight { get; private set; }

    static SimpleSlotRenderer? Shade => SessionInfo.current?.rule.blendeRendererInstance is { IsDestroyed: false } shade ? shade : null;

    public override void Serialize(XElement element)
    {
        base.Serialize(element);
        element.WriteBit("autohide", autohide);
    }

    public override void Deserialize(XElement element)
    {
        base.Deserialize(element);
        autohide = element.ReadBit("autohide", autohide);
    }

    public override void OnDialogueStart()
    {
        if (highlight.Exists())
            return;

        highlight = Content.Emit<SlotHighlight>();
        highlight.Owner.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlace: false);
    }

    public override IEnumerator Logic()
    {
        Shade?.Rebuild(slots);
        // The same object is shown again below, so its hiding has to end first.
        if (highlight!.IsShown())
            yield return highlight.StartRoutine(highlight.Hide());
        if (slots.Count == 0)
            yield break;

        highlight.autohide = autohide;
        // Not waited for: the lesson goes on while the cells light up.
        highlight.StartRoutine(highlight.Show(slots));
    }

    public override void OnDialogueComplete()
    {
        // When several steps get this call, the first clears the property and the others stop
        // here.
        if (!highlight.Exists() || !highlight.IsShown())
            return;

        highlight.HideAndKill();
        highlight = null;
        Shade?.Owner.Active = false;
    }
}

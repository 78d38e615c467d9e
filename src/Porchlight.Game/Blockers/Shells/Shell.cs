/*
 * Each hit picks a random active cell whose current content is a plain chip that is not already
 * being destroyed, and has the template named by `reference` put there. With both an effect and an
 * emitter, a flight leaves the emitter and the swap waits until it arrives; if either is missing,
 * the swap happens at once. Hit returns the base class's answer even when no cell qualifies.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A shell that nothing destroys. Each hit on it turns a plain chip into a pearl.</summary>
public sealed class Shell : BigBlocker
{
    public NodeEffect? nodeEffect;
    public SceneObject? emitter;

    /// <summary>The name of the template that takes a plain chip's place.</summary>
    public string reference = nameof(Dodiz);

    public override int Hit(HitContext? hitContext)
    {
        PlayHit();
        EditDodiz();
        return base.Hit(hitContext);
    }

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }

    static bool HoldsPlainChip(Slot cell) => cell.GetCurrentContent() is IChip { destroying: false } and IDefaultSlotContent;

    void EditDodiz()
    {
        if (Slot.AllActive.Values.Where(HoldsPlainChip).GetRandom() is not { } target)
            return;
        if (nodeEffect is null || emitter is null)
        {
            PutPearlIn(target);
            return;
        }
        var flight = Content.Emit(nodeEffect);
        flight.Owner.SetParent(FieldAssistant.main.sceneFolder);
        flight.Owner.Reset();
        flight.Owner.Position = emitter.Position;
        flight.SetTarget(target.Owner);
        flight.onReach = () => PutPearlIn(target);
        flight.Play();
    }

    void PutPearlIn(Slot target)
    {
        FieldAssistant.main.Add(Content.GetTemplate<IChip>(reference)!, target);
        // A flight may land well after Hit has returned, so the fall is requested here and not in
        // Hit.
        SessionInfo.current.rule.StateMachine.FallIfWaiting();
    }
}

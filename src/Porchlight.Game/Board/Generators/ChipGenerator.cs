using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>Base of the modifiers that drop a new chip whenever their cell is empty.</summary>
public abstract class ChipGenerator : ISlotModifier, INeedToBeSetup
{
    protected const string ValueAttribute = "value";

    static readonly Vector3 usualOffset = new(0, 1.3f, 0);
    static readonly string[] offsetElements = ["xOffset", "yOffset", "zOffset"];

    /// <summary>Where a new chip starts, measured from the cell, so that it falls in.</summary>
    public Vector3 creationOffset = usualOffset;

    public abstract void OnSetupByContentInfo(Slot slot, SlotContent info);

    public void OnSetup(Slot slot) { }

    public override void Serialize(XElement element) =>
        element.Add(offsetElements.Select((name, axis) => ValueElement(name, creationOffset[axis])));

    public override void Deserialize(XElement element, SlotContent content)
    {
        foreach (var (axis, name) in offsetElements.Index())
            creationOffset[axis] = element.Element(name)?.ReadFloat(ValueAttribute) ?? usualOffset[axis];
    }

    // The next level may start in this very frame, and must not be refilled by this one.
    public override void OnKill()
    {
        StopAllRoutines();
        base.OnKill();
    }

    protected static XElement ValueElement(string name, object value) => new(name, new XAttribute(ValueAttribute, value));

    /// <summary>Starts a fall if the cell is empty while the board waits, and answers whether a chip is due now.</summary>
    protected bool BeginRefill()
    {
        if (!slot.IsEmpty() || gravityLockers.Count > 0 || SessionAssistant.main is not { Enabled: true })
            return false;
        var modes = SessionInfo.current.rule.StateMachine;
        modes.FallIfWaiting();
        return modes.GetMode() == PlayingMode.Gravity;
    }
}

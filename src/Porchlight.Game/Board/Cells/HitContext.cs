namespace Porchlight.Board;

/// <summary>Why cells are being hit, and which are hit together. Making one for cells announces it to the board.</summary>
public sealed class HitContext(HitReason reason)
{
    public Slot[]? group;
    public HitReason reason = reason;

    public HitContext(Slot[] group, HitReason reason) : this(reason)
    {
        this.group = group;
        Project.onHitSolution.Raise(this);
    }

    public HitContext(IEnumerable<Slot> group, HitReason reason) : this(group.ToArray(), reason) { }

    public HitContext(Slot slot, HitReason reason) : this([slot], reason) { }
}

namespace Porchlight.Board;

// TODO(Board): everything.
/// <summary>Sends the chips that reach its cell to another.</summary>
public abstract class Teleport : ISlotModifier
{
    public Slot? target;

    /// <summary>True while a chip waits in the entrance and nothing keeps it from the exit. The board is not at rest until then.</summary>
    public bool IsAboutToSend => slot is { chip: not null, block: null } && target is { chip: null, block: null };
}

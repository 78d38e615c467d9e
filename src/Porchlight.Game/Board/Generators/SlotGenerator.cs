namespace Porchlight.Board;

// TODO(Board): everything.
/// <summary>Drops a new chip whenever its cell is empty.</summary>
public abstract class SlotGenerator : ISlotModifier;

namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A chip that has to be brought down to a holder.</summary>
public abstract class IngredientChip : IChip;

namespace Porchlight.Level;

// TODO(Level): everything.
/// <summary>What is done with the moves left after a win.</summary>
public abstract class CompleteBonus : ILiveContent;

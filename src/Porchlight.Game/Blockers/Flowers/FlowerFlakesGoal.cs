namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>Asks for the petals of flowers.</summary>
public abstract class FlowerFlakesGoal : ILevelGoal;

namespace Porchlight.Level;

// TODO(Level): everything.
/// <summary>Something that has to be achieved to win a level.</summary>
public abstract class ILevelGoal : ILiveContent;

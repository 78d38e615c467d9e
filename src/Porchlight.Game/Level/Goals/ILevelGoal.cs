namespace Porchlight.Level;

// TODO(Level): the counters and the rest.
/// <summary>Something that has to be achieved to win a level.</summary>
public abstract class ILevelGoal : ILiveContent
{
    public int startingCount;

    public abstract bool IsComplete();

    public abstract bool IsFailed();

    public virtual bool IsLevelGoal(ISlotContent content) => false;

    public virtual void SetInfo(LevelGoalInfo info, SessionInfo session) { }
}

using System.Xml.Linq;
using R3;

namespace Porchlight.Level;

/// <summary>Something that has to be achieved to win a level.</summary>
public abstract partial class ILevelGoal : ILiveContent
{
    public const string goalAssessMultiplierKey = "GoalMultiplier";
    public const string postfix = "Goal";

    /// <summary>What each collected item adds to the score meter.</summary>
    public int value = 10;

    public Sprite? targetSprite;
    public int startingCount;

    readonly Subject<bool> onGoalCompleted = new();

    /// <summary>Raised at completion, and again by every later change.</summary>
    public Observable<bool> OnGoalCompletedEvent => onGoalCompleted;

    protected MinigameManager MinigameManager => field ??= Manager.Get<MinigameManager>();

    public abstract bool IsComplete();

    public abstract bool IsFailed();

    /// <summary>The share that has been achieved, from 0 to 1.</summary>
    public abstract float GetCompletionPercent();

    public virtual string GetGoalName() => Owner.Name;

    public virtual void SetInfo(LevelGoalInfo info, SessionInfo session) { }

    /// <summary>Whether a content is one of the goal's targets.</summary>
    public abstract bool IsLevelGoal(ISlotContent content);

    /// <summary>How much a hit on a cell would help.</summary>
    public abstract int GetAssess(Slot slot);

    /// <summary>Writes what is left to do as attributes, for level tools.</summary>
    public abstract void Serialize(XElement element);

    /// <summary>Reads what <see cref="Serialize"/> wrote into a goal record.</summary>
    public abstract void Deserialize(XElement element, LevelGoalInfo info);

    /// <summary>Refreshes the counters, and announces the completion if it has come.</summary>
    public void Control()
    {
        RefreshCounters();
        if (!IsComplete())
            return;

        AISupervisor.get.OnGoalCompleted(GetGoalName(), SessionInfo.current.burnedMoves);
        RiseGoalCompleted();
    }

    public void RiseClapperValue() => SessionInfo.current.rule.RiseOnClapperValueRaised(value);

    public void RiseGoalCompleted() => onGoalCompleted.OnNext(true);

    /// <summary>The part of a whole that is done. Where nothing was asked for, that is all of it.</summary>
    protected static float Share(int done, int whole) => whole > 0 ? Math.Clamp((float)done / whole, 0, 1) : 1;

    /// <summary>What a hit on a content is worth, if it can be destroyed at all.</summary>
    protected int PriorityOf(ISlotContent? content) => content is IDestroyable ? MinigameManager.GetFirecrackerPriority(content) : 0;
}

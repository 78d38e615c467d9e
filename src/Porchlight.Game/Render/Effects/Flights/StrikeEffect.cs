namespace Porchlight.Render;

/// <summary>Base of the effects that fly from where they start to a target, and do something there. Each flies only once.</summary>
public abstract class StrikeEffect : IEffect, IAnimated
{
    /// <summary>The name of the opening clip, and of a child that is left at the start.</summary>
    public const string Departure = "OnAwake";

    /// <summary>The name of the closing clip, and of a child that is left at the target.</summary>
    public const string Arrival = "OnDeath";

    const float ArrivalDistanceSquared = 1e-10f;

    public Action onReach = static () => { };

    /// <summary>Runs after <see cref="onReach"/>; the chips wait for its end too.</summary>
    public IEnumerator? onReachRoutine;

    /// <summary>Keeps the chips from falling during the flight.</summary>
    public bool gravityLocker = true;

    /// <summary>Followed for as long as it exists.</summary>
    public SceneObject? target;

    public Vector3 targetPosition;

    bool isComplete;

    protected Vector3 startPosition { get; private set; }

    public void SetTarget(SceneObject? newTarget) => target = newTarget;

    public void SetTarget(Vector3 position) => targetPosition = position;

    public override bool IsComplete() => isComplete;

    public override void Launch() => StartRoutine(Flight());

    public virtual IEnumerable<string> GetAnimationNames() => [Departure, Arrival];

    public virtual IEnumerator Death()
    {
        yield break;
    }

    public abstract Vector3 GetNewPosition(Vector3 destination);

    IEnumerator Flight()
    {
        if (gravityLocker)
            ISlotContent.gravityLockers.Add(this);
        Mark(Departure, create);
        startPosition = Owner.Position;
        while (!Advance())
            yield return null;

        Mark(Arrival, destroy);
        onReach();
        if (onReachRoutine is not null)
            yield return onReachRoutine;
        ISlotContent.gravityLockers.Remove(this);

        yield return Death();
        while (animator?.IsPlaying() == true)
            yield return null;
        isComplete = true;
    }

    /// <summary>Takes a step and answers whether it was the last. Between steps a flight drifts up, a unit a second.</summary>
    bool Advance()
    {
        if (target.Exists())
            targetPosition = target.Position;
        var position = GetNewPosition(targetPosition);
        var hasArrived = Vector3.DistanceSquared(position, targetPosition) < ArrivalDistanceSquared;
        Owner.Position = hasArrived ? position : position + Vector3.UnitY * Clock.DeltaTime;
        return hasArrived;
    }

    void Mark(string moment, AudioClip[] sound)
    {
        animator?.Play(moment);
        PlaySound(sound);
        if (Owner.FindChild(moment) is not { } leftBehind)
            return;
        leftBehind.SetParent(Owner.Parent);
        leftBehind.Active = true;
    }
}

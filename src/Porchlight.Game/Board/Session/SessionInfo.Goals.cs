namespace Porchlight.Board;

public sealed partial class SessionInfo
{
    public readonly List<ILevelGoal> goals = [];

    bool _isCompleteTarget;

    public List<ILevelGoal> GetGoals() => goals;

    public T? GetLevelGoal<T>() where T : class => goals.Find(static goal => goal is T) as T;

    /// <summary>Asks for the exact type: a goal derived from it does not count.</summary>
    public bool IsLevelGoal<T>() => goals.Exists(static goal => goal.GetType() == typeof(T));

    public bool IsTargetOfAnyGoal(ISlotContent? destroyedContent) =>
        destroyedContent.Exists() && goals.Exists(goal => goal.IsLevelGoal(destroyedContent));

    /// <summary>Whether the level is won. Once it is, it stays so.</summary>
    public bool IsCompleteTarget()
    {
        if (design.IsMultiLevel && !IsLastSublevel())
            return false;
        return _isCompleteTarget = _isCompleteTarget || goals.TrueForAll(static goal => goal.IsComplete());
    }

    /// <summary>True also when the level has no such goal.</summary>
    public bool IsCompleteTarget<T>() where T : ILevelGoal => _isCompleteTarget || (GetLevelGoal<T>()?.IsComplete() ?? true);

    public bool IsFaildedTarget() => goals.Exists(static goal => goal.IsFailed());

    public void SetRegularLevelGoals()
    {
        foreach (var record in design.goals)
        {
            var goal = Content.Emit(record.template);
            if (goal is CollectionGoal { target: null })
                Log.Error("No target already");
            goal.Owner.SetParent(FieldAssistant.main.sceneFolder);
            goal.Owner.Reset();
            goal.SetInfo(record, this);
            goals.Add(goal);
        }

        goals.ForEach(goal => goal.Initialize());
    }
}

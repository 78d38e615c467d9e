namespace Porchlight.Level;

/// <summary>The goals that a level file can name.</summary>
public static class GoalTemplates
{
    public static IEnumerable<SceneObject> All() =>
    [
        Build(nameof(ColorCollectionGoal), new ColorCollectionGoal { collectionEffect = Flights.Collection }, "chips/red"),
        Build(nameof(TimerGoal), new TimerGoal { tick = AudioClip.LoadTakes("sounds/timer_tick") }, "icons/clock"),
        Build(nameof(StarsGoal), new StarsGoal(), "icons/star"),
    ];

    /// <summary>A goal of collecting a content, whose template has to be the very one in the registry.</summary>
    public static SceneObject Collect(string name, SceneObject target, string icon, bool all = false) => Build(
        name,
        new CollectionGoal { target = target.Require<ISlotContent>(), toDestroyAllTargets = all, collectionEffect = Flights.Collection },
        icon);

    public static SceneObject Build(string name, ILevelGoal goal, string icon)
    {
        goal.targetSprite = Sprite.Load(icon);
        return new SceneObject(name).With(goal);
    }
}

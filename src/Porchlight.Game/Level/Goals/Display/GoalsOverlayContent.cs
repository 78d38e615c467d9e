/*
 * Fills the overlay that presents the goals, and closes it when its animation ends. `Init` makes
 * the goal counters, picks the banner for the level's type, sets the animator's flag and lets live
 * events add their marks. The clip's end then calls `OnAnimationEnded`, which tells the opener and
 * destroys the overlay.
 */
namespace Porchlight.Level;

/// <summary>Presents the goals when a level starts.</summary>
public sealed class GoalsOverlayContent : OverlayContent
{
    public const string MultiplierFlag = "IsMultiplier";

    static readonly Vector2 CounterSize = new(170, 190);

    public required SceneObject goalsPanel;
    public required SceneObject hard;
    public required SceneObject normal;
    public required Animator anim;
    public required MultiplierRepresentation multiplier;

    /// <summary>Where live events add their marks.</summary>
    public required SceneObject winstreakImageParent;

    GoalsElements? elements;

    public override void Init(OverlayElements overlayElements)
    {
        elements = (GoalsElements)overlayElements;
        elements.goals.ForEach(AddCounters);
        hard.Active = elements.type == MinigameType.Hard;
        normal.Active = elements.type == MinigameType.Normal;
        multiplier.Init(elements.multiplierType, desaturate: false);
        // The flag chooses which clip follows the opening state, and with it how long the overlay
        // stays.
        anim.SetBool(MultiplierFlag, elements.multiplierType != MultiplierType.One);

        var place = new IMinigameStartBarBehaviourParam { winstreakImageParent = winstreakImageParent };
        Manager.Find<LiveOpsManager>()?.Foreach<IMinigameStartBarBehaviour>(liveOp => liveOp.Perform(place));
    }

    /// <summary>
    /// The callback runs while the overlay still exists, and is skipped if `Init` was never called.
    /// </summary>
    public void OnAnimationEnded()
    {
        elements?.onShown?.Invoke();
        Owner.Destroy();
    }

    void AddCounters(ILevelGoal goal)
    {
        foreach (var counter in goal.PreviewIn(LevelDesign.selected, PreviewType.Current))
        {
            counter.PlaceIn(goalsPanel, CounterSize);
            // Subscribed before the forced update, so that the update can reach this counter too.
            goal.SubscribeToUpdate(counter);
            goal.ForceUpdateCounters();
        }
    }
}

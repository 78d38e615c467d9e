namespace Porchlight.LiveOps;

/// <summary>The row of event points that a loss would cost.</summary>
public sealed class LostLiveOpsDisplay : Component
{
    public required LiveOpCount itemTemplate;

    readonly List<(string Key, Sprite Picture)> presentTargets = [];

    public bool hasAnyLiveOp => presentTargets.Count > 0;

    public static SceneObject Build() => Kit.Row(gap: 20).Named("LostLiveOps").With(new LostLiveOpsDisplay { itemTemplate = LiveOpCount.Build() });

    /// <summary>Events that count the same thing share one item.</summary>
    public void Add(string goalKey, Sprite picture, int amount)
    {
        if (amount == 0 || presentTargets.Contains((goalKey, picture)))
            return;

        presentTargets.Add((goalKey, picture));
        itemTemplate.CloneOwner(Owner).Init(picture, amount);
    }
}

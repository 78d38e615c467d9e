namespace Porchlight.Blockers;

/// <summary>Every blocker and the goals that go with them. Of those that generators drop, the earlier get the first chance.</summary>
public static class BlockerTemplates
{
    public static IEnumerable<SceneObject> All() =>
    [
        // Simple blocks.
        .. BoxTemplates.All(),

        // Spreaders and spawners.

        // Overlays and movers.

        // Collectables.

        // Big objects.
    ];
}

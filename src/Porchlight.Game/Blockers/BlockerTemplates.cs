namespace Porchlight.Blockers;

/// <summary>Every blocker and the goals that go with them. Of those that generators drop, the earlier get the first chance.</summary>
public static class BlockerTemplates
{
    public static IEnumerable<SceneObject> All() =>
    [
        // Simple blocks.
        .. BoxTemplates.All(),
        .. StackTemplates.All(),
        .. SmallBlockerTemplates.All(),

        // Spreaders and spawners.
        .. SpawnerTemplates.All(),
        .. StoneTemplates.All(),
        .. DynamiteTemplates.All(),
        .. LooseChipTemplates.All(),
        .. FloodTemplates.All(),
        .. UndeadTemplates.All(),
        .. DustTemplates.All(),
        .. IceTemplates.All(),
        .. GroundTemplates.All(),
        .. WaterTemplates.All(),

        // Overlays and movers.
        .. WalkingTemplates.All(),
        .. MouseTemplates.All(),
        .. IngredientTemplates.All(),

        // Collectables.

        // Big objects.
        .. BlindTemplates.All(),
        .. BigTemplates.All(),
        .. ShelfTemplates.All(),
        .. DogTreatTemplates.All(),
    ];
}

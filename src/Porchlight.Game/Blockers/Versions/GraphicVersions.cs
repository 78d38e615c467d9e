namespace Porchlight.Blockers;

/// <summary>Fills the <see cref="GraphicVersionManager"/>. Level files store positions in these lists, so add only at their ends.</summary>
public static class GraphicVersions
{
    public static GraphicVersionManager Build() => new()
    {
        // Simple blocks.

        // Stones and generators.

        // Ingredients.

        // Shelves.
    };
}

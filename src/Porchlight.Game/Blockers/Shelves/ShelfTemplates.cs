/*
 * Builds the shelf templates and the sets of item pictures that stand on them. The number of a
 * Look is stored as the shelf's sprite and is also the position of its set in Versions, so a new
 * look has to take the same place in both.
 */
namespace Porchlight.Blockers;

/// <summary>The shelves and what is put on them.</summary>
public static class ShelfTemplates
{
    const float ItemSpacing = 0.6f;

    /// <summary>What a level writes as "sprite" for each set of items.</summary>
    public enum Look { FourJars, NineJars, FourTeaThings, NineTeaThings }

    /// <summary>In the order of <see cref="Look"/>.</summary>
    public static SceneObject[] Versions() =>
    [
        Items(side: 2, "jam", "honey"),
        Items(side: 3, "jam", "honey"),
        Items(side: 2, "cup", "plate"),
        Items(side: 3, "cup", "plate"),
    ];

    public static SceneObject[] All() =>
    [
        .. Shelf(new Shelf2x2(), Look.FourJars, "blockers/shelf"),
        .. Shelf(new Shelf3x3(), Look.NineTeaThings, "blockers/dresser"),
    ];

    static SceneObject[] Shelf(Shelf2x2 shelf, Look look, string picture)
    {
        // The icon child doubles as the spawner, under which Shelf2x2 hangs its copied set of
        // items.
        var template = BlockerTemplate.Build(shelf, picture, "shelf", BigLooks.Wobble(ContentClip.LayerDown));
        (shelf.sprite, shelf.spawner) = ((int)look, template.Child(ContentTemplate.Icon));
        return template.CenteredOnShape().BurstingAllOver(Sparks.Lamplight, "fx/spark").WithGoal(picture);
    }

    /// <summary>
    /// Subtracting half the side centres the grid: side 2 gives coordinates -0.3 and 0.3, side 3
    /// gives -0.6, 0 and 0.6. The kinds alternate like a chequerboard. A set holds side times side
    /// items, 4 or 9, to match GetLayerCount, since each lost layer shows one item.
    /// </summary>
    static SceneObject Items(int side, params string[] kinds) => new SceneObject("Items").Containing(
        from row in Enumerable.Range(0, side)
        from column in Enumerable.Range(0, side)
        let place = (new Vector2(column, row) - new Vector2((side - 1) / 2f)) * ItemSpacing
        select BlockerTemplate.Picture("Item", $"blockers/shelf-{kinds[(row + column) % kinds.Length]}", order: 1).At(place.X, place.Y));
}

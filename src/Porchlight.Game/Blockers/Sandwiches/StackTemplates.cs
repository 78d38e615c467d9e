/*
 * Builds the stacked blocks and, separately, the looks they can wear. Stacked writes a block's
 * Look into sprite as a number, and at setup StackedBlock fetches the matching PictureStack and
 * hangs it under iconObject. A new look therefore needs the same place in the enum and in
 * Versions, or levels would show the wrong pictures.
 */
namespace Porchlight.Blockers;

/// <summary>The stacked blocks and their looks.</summary>
public static class StackTemplates
{
    /// <summary>What a level writes as "sprite" for each look.</summary>
    public enum Look { Sandwich, Lines, Flower, HatBoxes, Tulip }

    /// <summary>In the order of <see cref="Look"/>.</summary>
    public static SceneObject[] Versions() =>
    [
        Stack("sandwich", Pictures("sandwich", 6), Bursts.Debris("Crumbs", Color.Hex(0xf3cf8a))),
        Stack("lines", Pictures("lines", 6), Bursts.Debris("Threads", Color.Hex(0xfff0d0))),
        Stack("flower", Blooming(Pictures("flower", 3)), Bursts.Debris("Petals", Color.White, "chips/petal", "blockers/leaf")),
        Stack("hat-boxes", ColoredPictures("hat-boxes", 4), Bursts.Chip),
        Stack("tulip", Blooming(ColoredPictures("tulip", 3)), Bursts.Chip),
    ];

    /// <summary>
    /// Paint has no Look and does not go through Stacked: it ignores graphic versions and shows its
    /// layers through Relayer, so it is built with one icon picture per layer.
    /// </summary>
    public static IEnumerable<SceneObject> All() =>
    [
        .. Stacked(new Sandwich(), Look.Sandwich, "sandwich-6", "cushion"),
        .. Stacked(new Lines(), Look.Lines, "lines-4", "twine"),
        .. Stacked(new Flower(), Look.Flower, "flower-1", "leaves"),
        .. Stacked(new ColoredSandwich(), Look.HatBoxes, "hat-boxes-red-4", "cushion"),
        .. Stacked(new ColoredFlower(), Look.Tulip, "tulip-red-1", "leaves"),
        .. BlockerTemplate.Layered(new Paint(), "blockers/paint-{0}", "soap").Bursting(Color.Hex(0x7fe0d0)).WithGoal("blockers/paint-3"),
        GoalTemplates.Build(nameof(FlowerFlakesGoal), new FlowerFlakesGoal { collectionEffect = Flights.Collection }, "chips/petal"),
    ];

    static SceneObject[] Stacked(StackedBlock block, Look look, string icon, string sound)
    {
        // The icon child must be handed to the block as iconObject, since that is the parent
        // LateChangeGraphicVersion gives to each new stack.
        var template = BlockerTemplate.Build(block, $"blockers/{icon}", sound).WithUnseenIcon();
        (block.sprite, block.iconObject) = ((int)look, template.Child(ContentTemplate.Icon));
        return template.WithGoal($"blockers/{icon}");
    }

    /// <summary>
    /// The order of the array becomes the order of the children, and PictureStack.Show picks them
    /// by index, so index 0 has to be the picture for the last layer left.
    /// </summary>
    static SceneObject Stack(string name, SceneObject[] pictures, IEffect effect) =>
        new SceneObject(name).Containing(pictures).With(new PictureStack { effect = effect });

    /// <summary>
    /// Counts from 1 in names, files and sorting order alike: six pictures of "lines" run from
    /// blockers/lines-1 to blockers/lines-6, each drawn over the one before. Blooming turns the
    /// sorting round, so three pictures get 3, 2 and 1.
    /// </summary>
    static SceneObject[] Pictures(string name, int count) =>
        [.. Enumerable.Range(1, count).Select(layer => BlockerTemplate.Picture($"Layer{layer}", $"blockers/{name}-{layer}", layer))];

    // The chip itself is the badge, so that the colour can be told by its shape as well.
    static SceneObject[] ColoredPictures(string name, int count) =>
    [
        .. Pictures($"{name}-red", count).Select((picture, index) => picture
            .With(SetSpriteColor.Swapping($"blockers/{name}-{{0}}-{index + 1}"))
            .Containing(BlockerTemplate.Picture("Badge", "chips/red", count + 1)
                .With(SetSpriteColor.Swapping("chips/{0}"))
                .Scaled(0.34f)
                .At(0, -0.2f))),
    ];

    // A flower gains pictures as it loses layers, and the later ones cover the bud.
    static SceneObject[] Blooming(SceneObject[] pictures) =>
        [.. pictures.Select((picture, index) => picture.Change<SpriteRenderer>(shown => shown.SortingOrder = pictures.Length - index))];
}

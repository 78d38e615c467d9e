/*
 * Builds the treats from the inside out, because each package copies the picture and content of a
 * finished template. The biscuit goes into the tin, and the tin into the hamper. A container keeps
 * its packages as inactive children, and SplineMovementController later activates them and puts
 * the real treat on the board.
 */
namespace Porchlight.Blockers;

/// <summary>The biscuit, the containers that it comes in, and the piñata.</summary>
public static class DogTreatTemplates
{
    const float FlightSeconds = 0.7f;

    public static SceneObject[] All()
    {
        var treat = new DogTreat1x1();
        var biscuit = BlockerTemplate.Build(treat, "blockers/biscuit-3", "biscuit")
            .LayeredIcon("blockers/biscuit-{0}", treat.GetLayerCount())
            .Bursting(Color.Hex(0xeab26c));
        // EnableGraphics switches these renderers, which hides the biscuit while its package is in
        // the air.
        treat.graphics = [PictureOf(biscuit)];
        // Packages are paired by index with the container's two OccupiedSlots; a third would find
        // no partner and never be thrown.
        var tin = Container(new DogTreat2x1(), "treat-tin", "tin", 0x3fc3bd, Package(biscuit), Package(biscuit));
        var hamper = Container(new DogTreat2x2(), "hamper", "wicker", 0xeab26c, Package(tin), Package(tin));
        // Without packages there is nothing to pair with a slot, so it throws nothing when it
        // breaks.
        var piniata = Container(new Piniata(), "pinata", "pinata", 0xff8ad8);
        return
        [
            .. biscuit.WithGoal("blockers/biscuit-3"),
            .. tin.WithGoal("blockers/treat-tin-3"),
            .. hamper.WithGoal("blockers/hamper-4"),
            .. piniata.WithGoal("blockers/pinata-6"),
        ];
    }

    static SpriteRenderer PictureOf(SceneObject template) => template.Child(ContentTemplate.Icon).Require<SpriteRenderer>();

    static SceneObject Container(DogTreatContainer container, string art, string sound, uint debris, params SceneObject[] packages)
    {
        var layers = container.GetLayerCount();
        // For the hamper, with 4 layers, this is "blockers/hamper-4", and the doubled braces below
        // leave "blockers/hamper-{0}" for the layer number.
        var template = BlockerTemplate.Build(container, $"blockers/{art}-{layers}", sound, BigLooks.Wobble(BigBlocker.HitClip))
            .LayeredIcon($"blockers/{art}-{{0}}", layers)
            .CenteredOnShape()
            .BurstingAllOver(Color.Hex(debris))
            .Containing(packages);
        container.graphics = [PictureOf(template)];
        container.packages = Array.ConvertAll(packages, package => package.Require<SplineMovementController>());
        return template;
    }

    static SceneObject Package(SceneObject treat)
    {
        var original = PictureOf(treat);
        // The picture keeps its offset from the treat's own origin, so that it sits over the cells
        // as the landed treat will.
        var picture = new SceneObject("Picture") { LocalPosition = original.Owner.LocalPosition }
            .With(new SpriteRenderer { Sprite = original.Sprite, SortingLayer = SortingLayers.Foreground });
        var walker = new SplineWalker { Seconds = FlightSeconds };
        return new SceneObject("Package")
            .Containing(picture)
            .With(walker, new SplineMovementController { bezierMovement = walker, reference = treat.Require<ISlotContent>() })
            .OnLayer(Layers.Match3)
            .Inactive();
    }
}

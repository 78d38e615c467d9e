/*
 * Builds the mud and the seedbed, a collection goal for each, and the soil surface from which Dirt
 * emits its meshes. The surface is made first because the mud's component refers to it, and its
 * object is returned beside the templates. Each goal is given the template that it collects.
 */
namespace Porchlight.Blockers;

/// <summary>The mud and the seedbed, with their goals.</summary>
public static class GroundTemplates
{
    const string Icon = ContentTemplate.Icon;
    const int OverSoil = 5;

    public static SceneObject[] All()
    {
        var soil = BoardPieces.Surface("DirtRenderer", "blockers/soil", order: 1);
        var (mud, grass) = (Mud(soil), Seedbed());
        return
        [
            soil.Owner,
            mud,
            grass,
            GoalTemplates.Collect("DirtGoal", mud, "blockers/mud-3", all: true),
            GoalTemplates.Collect("GrowingGrassGoal", grass, "blockers/seedbed-2", all: true),
        ];
    }

    static SceneObject Mud(SlotRenderer soil)
    {
        var scrape = AudioClip.LoadTakes("sounds/mud_scrape");
        var dirt = new Dirt { slotRenderer = soil, outline = true, hit = scrape, destroy = scrape };
        var mud = ContentTemplate.Build(nameof(Dirt), dirt, "blockers/mud-1")
            .LayeredIcon("blockers/mud-{0}", GroundCover.MostLayers)
            .Bursting(Color.Hex(0x8a5a32));
        // The soil is built with order 1 and Dirt adds the depth to each mesh, which gives 2 to 4,
        // so an order of 5 ranks the icon above them all.
        mud.Child(Icon).Require<SpriteRenderer>().SortingOrder = OverSoil;
        return mud;
    }

    static SceneObject Seedbed()
    {
        var lawn = Sprite.Load("blockers/lawn");
        var bed = BlockerTemplate.Picture(Icon, "blockers/seedbed-3", order: -1, SortingLayers.SlotBack)
            .Out<SpriteRenderer>(out var picture);
        var dew = BlockerTemplate.Picture("Dew", "blockers/seedbed-dew", order: 0, SortingLayers.SlotBack);
        // The component refers to the picture and the dew that are placed under its own object
        // below, so its layer changes act on what the cell shows.
        var grass = new GrowingGrass
        {
            renderer = picture,
            glass = dew,
            finalGrassSprite = lawn,
            hit = AudioClip.LoadTakes("sounds/grass_grow"),
            destroy = AudioClip.LoadTakes("sounds/grass_bloom"),
        };
        // The lawn replaces the seedbed at 0.1 seconds, when the picture has shrunk to 0.75, and
        // then springs back to full size by 0.3. GrowingGrass.Destroying plays this clip by its
        // name and waits for it before it moves the picture out to the parent.
        var bloom = new AnimationClip(ContentClip.Destroying, 0.3f)
            .Scale(Icon, (0, 1), (0.1f, 0.75f, Ease.OutQuad), (0.3f, 1, Ease.OutBack))
            .Event<GrowingGrass>(0.1f, static grown => grown.renderer.Sprite = grown.finalGrassSprite)
            .Fade("Dew", 1, 0);
        return new SceneObject(nameof(GrowingGrass))
            .Containing(bed, dew)
            .With(grass, new AudioSource())
            .Animated([.. StandardClips.For(grass), bloom])
            .LayeredIcon("blockers/seedbed-{0}", GroundCover.MostLayers)
            .Bursting(Color.Hex(0x79c455), "chips/petal")
            .OnLayer(Layers.Match3);
    }
}

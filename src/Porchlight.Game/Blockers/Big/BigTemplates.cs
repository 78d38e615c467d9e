/*
 * Builds the scene templates from which these big objects are made. Each method creates the
 * content, wraps it in a template with an icon and a wobble clip, and then moves the icon to the
 * middle of the shape. That last step reads the shape from the content, so it has to follow the
 * build. GummyBear accepts only GummyBearGoal, so that goal is built separately.
 */
namespace Porchlight.Blockers;

/// <summary>The piggy bank, the shell and the gummy bear, with their goals.</summary>
public static class BigTemplates
{
    const int UnderMud = -1;
    const int CrackOrder = 1;
    static readonly Color Gold = Color.Hex(0xffd75a);

    public static SceneObject[] All() =>
    [
        .. PiggyBank().WithGoal("blockers/piggy-bank-10"),
        .. Scallop().WithGoal("blockers/shell"),
        Bear(),
        GoalTemplates.Build(nameof(GummyBearGoal), new GummyBearGoal { collectionEffect = Flights.Collection }, "blockers/gummy-bear"),
    ];

    static SceneObject PiggyBank()
    {
        var pig = new BigPig { crackEffect = Bursts.Of("PiggyCrack", Sparks.Pieces(4, speed: 220, size: (12, 22), "fx/shard").Colored(Gold)) };
        var template = BlockerTemplate.Build(pig, "blockers/piggy-bank-10", "piggy", BigLooks.Wobble(ContentClip.LayerDown))
            .CenteredOnShape()
            .BurstingAllOver(Gold);
        // The cracks lie on the body, in the order of their pictures; the body itself is always seen.
        var cracks = Enumerable.Range(1, pig.GetLayerCount() - 1)
            .Select(layers => BlockerTemplate.Picture($"Crack{layers}", $"blockers/piggy-bank-crack-{layers}", CrackOrder))
            .ToArray();
        // With 10 layers there are 9 cracks, none of them shown at full health. BigPig finds them
        // by position, so Crack1 must come first: it appears last, when one layer is left.
        pig.layerContainter = new SceneObject("Cracks").Containing(cracks);
        // As children of the icon, the cracks move and wobble with the body.
        template.Child(ContentTemplate.Icon).Containing(pig.layerContainter);
        return template;
    }

    static SceneObject Scallop()
    {
        var shell = new Shell { nodeEffect = Flights.Node, hit = AudioClip.LoadTakes("sounds/shell_clap") };
        var template = ContentTemplate.Build(nameof(Shell), shell, "blockers/shell", BigLooks.Wobble(BigBlocker.HitClip));
        // The icon exists only once the template is built, so the emitter is set afterwards.
        shell.emitter = template.Child(ContentTemplate.Icon);
        return template.CenteredOnShape();
    }

    static SceneObject Bear()
    {
        var bear = new GummyBear
        {
            cleanSorting = new(SortingLayers.Foreground),
            destroy = AudioClip.LoadTakes("sounds/gummy_boing"),
            destroyValue = 1,
        };
        var template = ContentTemplate.Build(nameof(GummyBear), bear, "blockers/gummy-bear", BigLooks.Wobble(ContentClip.Destroying));
        // Holds until GummyBear.Destroying applies cleanSorting, which lifts the collected bear to
        // the foreground.
        template.Child(ContentTemplate.Icon).Require<SpriteRenderer>().SortingOrder = UnderMud;
        return template.CenteredOnShape().BurstingAllOver(Color.White, "fx/spark");
    }
}

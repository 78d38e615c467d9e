namespace Porchlight.Blockers;

/// <summary>The piggy bank, the shell and the gummy bear, with their goals.</summary>
public static class BigTemplates
{
    const int UnderMud = -1;

    public static SceneObject[] All() =>
    [
        .. PiggyBank().WithGoal("blockers/piggy-bank-10"),
        .. Scallop().WithGoal("blockers/shell"),
        Bear(),
        GoalTemplates.Build(nameof(GummyBearGoal), new GummyBearGoal { collectionEffect = Flights.Collection }, "blockers/gummy-bear"),
    ];

    static SceneObject PiggyBank()
    {
        var pig = new BigPig();
        return BlockerTemplate.Build(pig, "blockers/piggy-bank-10", "piggy", BigLooks.Wobble(ContentClip.LayerDown))
            .LayeredIcon("blockers/piggy-bank-{0}", pig.GetLayerCount())
            .CenteredOnShape()
            .BurstingAllOver(Color.Hex(0xffd75a));
    }

    static SceneObject Scallop()
    {
        var shell = new Shell { nodeEffect = Flights.Node, hit = AudioClip.LoadTakes("sounds/shell_clap") };
        var template = ContentTemplate.Build(nameof(Shell), shell, "blockers/shell", BigLooks.Wobble(BigBlocker.HitClip));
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
        template.Child(ContentTemplate.Icon).Require<SpriteRenderer>().SortingOrder = UnderMud;
        return template.CenteredOnShape().BurstingAllOver(Color.White, "fx/spark");
    }
}

/*
 * Builds the templates of the spawning blocks. The trunk and the sweet jar share Layered and
 * differ only in their spawner and art, while the kettle is put together by hand with its spout,
 * its clip and its target highlight.
 */
namespace Porchlight.Blockers;

/// <summary>The blocks that put other things on the board.</summary>
public static class SpawnerTemplates
{
    const string Icon = ContentTemplate.Icon;

    /// <summary>
    /// The ring is fully faded at 0 and at 0.5 seconds, which hides the jump from scale 0.7 back to
    /// 1.3 as the loop restarts.
    /// </summary>
    static readonly AnimationClip closingIn =
        new AnimationClip("ClosingIn", 0.5f).Scale("Ring", 1.3f, 0.7f).Fade("Ring", (0, 0), (0.2f, 1), (0.5f, 0)).Looping();

    public static SceneObject[] All() =>
    [
        Layered(new LayeredChipSpawner(), "blockers/trunk"),
        Layered(new LayeredSimpleChipSpawner(), "blockers/sweet-jar"),
        Kettle(),
    ];

    static SceneObject Layered(LayeredSpawner spawner, string art)
    {
        (spawner.hit, spawner.destroy) = (AudioClip.LoadTakes("sounds/latch_click"), AudioClip.LoadTakes("sounds/spawner_spill"));
        // Starts on the picture of the highest layer, such as "blockers/trunk-6", the same one
        // that Initialize shows.
        return ContentTemplate.Build(spawner.TypeName, spawner, $"{art}-{LayeredSpawner.Layers}")
            .LayeredIcon(art + "-{0}", LayeredSpawner.Layers)
            .Bursting(Bursts.Twinkle);
    }

    static SceneObject Kettle()
    {
        // This one object is both the emitter and a child of the template, so effects start at the
        // kettle's spout.
        var spout = new SceneObject("Spout").At(-0.28f, 0.12f);
        var kettle = new SmallGenerator
        {
            hit = AudioClip.LoadTakes("sounds/kettle_whistle"),
            nodeEffect = Flights.Node,
            emitter = spout,
            highlightParticlesTemplate = TargetRing(),
        };
        var puff = new AnimationClip(SmallGenerator.HitClip, 0.36f)
            .Squash(Icon, (0, 1, 1), (0.08f, 1.16f, 0.84f), (0.2f, 0.92f, 1.14f), (0.36f, 1, 1))
            .Turn(Icon, (0, 0), (0.2f, 12), (0.36f, 0));
        return ContentTemplate.Build(nameof(SmallGenerator), kettle, "blockers/kettle-1", puff).Containing(spout);
    }

    static SceneObject TargetRing() => new SceneObject("SpawnHighlight")
        .Containing(BlockerTemplate.Picture("Ring", "blockers/ripple", order: 3))
        .With(new ClipPlayer { AutoPlay = closingIn })
        .OnLayer(Layers.Match3);
}

namespace Porchlight.Render;

/// <summary>Builds the templates of effects that play in one place. Pools go by name, so each look needs a name of its own.</summary>
public static class Bursts
{
    const string Shard = "fx/shard";
    const float CellPixels = Match3Scene.CellSize * Sprite.ReferencePixelsPerUnit;
    const float BoltSecondsPerCell = 0.05f;

    /// <summary>A chip's end, in the colour with which it is repainted.</summary>
    public static ParticleEffect Chip { get; } = Of("ChipBurst",
        Sparks.Flash(130).InChipColor(),
        Sparks.Ring(110).InChipColor(),
        Sparks.Pieces(10, speed: 400, size: (18, 34), Shard).InChipColor(),
        Sparks.Glints(3, speed: 260));

    /// <summary>A golden twinkle, for something that appears or arrives.</summary>
    public static ParticleEffect Twinkle { get; } = NewTwinkle("Twinkle");

    public static ParticleEffect SmallBlast { get; } = Blast("SmallBlast", radius: 1.5f);
    public static ParticleEffect BigBlast { get; } = Blast("BigBlast", radius: 3);
    public static LineExplosionEffect LineBlast { get; } = NewLineBlast();

    /// <summary>An effect of any <see cref="Sparks"/>.</summary>
    public static ParticleEffect Of(string name, params IEnumerable<SceneObject> parts) => Assemble(name, new ParticleEffect(), parts);

    /// <summary>A blocker's end: dust and tinted pieces, which are shards unless pictures are named.</summary>
    public static ParticleEffect Debris(string name, Color tint, params string[] pieces) => Of(name,
        Sparks.Smoke(4, speed: 170),
        Sparks.Flash(110).Colored(Sparks.Lamplight with { A = 0.7f }),
        Sparks.Pieces(9, speed: 360, size: (20, 36), pieces is [] ? [Shard] : pieces).Colored(tint));

    /// <summary>An explosion that reaches a number of cells from its middle.</summary>
    public static ParticleEffect Blast(string name, float radius)
    {
        var reach = radius * CellPixels;
        return Of(name,
            Sparks.Smoke((int)(5 * radius), speed: 5 * reach),
            Sparks.Rays(2.4f * reach).Colored(Sparks.Lamplight),
            Sparks.Flash(2.4f * reach, seconds: 0.3f).Colored(Color.Hex(0xffc860)),
            Sparks.Ring(2.5f * reach, seconds: 0.42f).Colored(Sparks.Lamplight),
            Sparks.Pieces((int)(7 * radius), speed: 4.5f * reach, size: (12, 24), Shard).Colored(Color.Hex(0xffb13c)),
            Sparks.Glints((int)(6 * radius), speed: 6 * reach).Colored(Sparks.Lamplight));
    }

    internal static ParticleEffect NewTwinkle(string name) => Of(name,
        Sparks.Flash(120).Colored(Sparks.Lamplight),
        Sparks.Ring(120).Colored(Sparks.Lamplight),
        Sparks.Glints(7, speed: 330).Colored(Sparks.Lamplight));

    static LineExplosionEffect NewLineBlast()
    {
        const float Speed = CellPixels / BoltSecondsPerCell;
        var bolt = Of("Bolt",
            Sparks.Streaks(1, Speed, size: 280, spread: 0).Colored(Sparks.Lamplight).InChipColor(),
            Sparks.Streaks(9, (0.4f * Speed, Speed), size: (50, 110), spread: 60).Colored(Sparks.Lamplight));
        return Assemble("LineBlast", new LineExplosionEffect { effector = bolt, timePerSlot = BoltSecondsPerCell },
            Sparks.Flash(220), Sparks.Ring(190).InChipColor(), Sparks.Glints(8, speed: 420), bolt.Owner.Inactive());
    }

    static T Assemble<T>(string name, T effect, params IEnumerable<SceneObject> parts) where T : IEffect
    {
        new SceneObject(name).Containing(parts).With(effect).OnLayer(Layers.Effects);
        return effect;
    }
}

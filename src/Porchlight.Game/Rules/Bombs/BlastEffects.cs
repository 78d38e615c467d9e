/*
 * Builds the effect templates once, in static initialisers, for the chip templates and other rules
 * to refer to. Round blasts pass their parts straight to Bursts.Of, and the bombs take theirs from
 * Explosion. Line blasts go through Lines, which sets a flash, rays and a ring at the origin and
 * adds a bolt that flies along each line. Bolts are put together from Flying and Scatter, and the
 * small helpers change an emitter after it is made, so the last change in a chain wins.
 */
using static Porchlight.Render.Sparks;

namespace Porchlight.Rules;

/// <summary>The templates of the effects with which special chips and mixes go off. Lengths are reference pixels.</summary>
public static class BlastEffects
{
    /// <summary>
    /// Turns the cell size from world units into reference pixels, so that the sizes below read as
    /// counts of cells.
    /// </summary>
    const float Cell = Match3Scene.CellSize * Sprite.ReferencePixelsPerUnit;
    const float FastSecondsPerCell = 0.035f;
    /// <summary>
    /// Equal to StepSeconds in CrossBomb, so the streaks of ColoredCross move at the pace at which
    /// that bomb hits its cells. Change the two together.
    /// </summary>
    const float SlowSecondsPerCell = 0.06f;
    /// <summary>
    /// A sorting order: flames and bolt tails use 6, while the explosion's flash and the bolt heads
    /// use 7 and are painted on top of them.
    /// </summary>
    const int OverChipBursts = 6;

    /// <summary>Lets a bolt fly on past the last cell of its line before it is put out.</summary>
    const float Overshoot = 2.5f;

    /// <summary>
    /// Static initialisers run from top to bottom, so these colours must stay above the effects,
    /// which read them while they are built.
    /// </summary>
    static readonly Color fire = Color.Hex(0xff9a2e);
    static readonly Color gold = Color.Hex(0xffd75e);
    static readonly Color teal = Color.Hex(0x5fe6dc);
    static readonly Color rose = Color.Hex(0xff8fd6);
    static readonly Color[] rainbow = [.. ItemColorUtils.physiscalColors.Select(RealColors.Get)];

    /// <summary>
    /// Reach sets the counts in Explosion as well as the sizes, and fractions are cut off: a reach
    /// of 150 pixels gives 10 puffs of smoke, 21 of flame and 15 glints.
    /// </summary>
    public static ParticleEffect Bomb { get; } = Bursts.Of("BombBlast", Explosion(reach: 2 * Cell));

    /// <summary>
    /// The added ring and glints take the chip's colour, while the explosion under them keeps its
    /// fixed fire and gold.
    /// </summary>
    public static ParticleEffect ColoredBomb { get; } = Bursts.Of("ColoredBombBlast",
        [.. Explosion(reach: 2.4f * Cell), Ring(5 * Cell, seconds: 0.55f).InChipColor(), Glints(16, speed: 1100).InChipColor()]);

    public static ParticleEffect BigBomb { get; } = Bursts.Of("BigBombBlast",
        [.. Explosion(reach: 3.2f * Cell), Ring(13 * Cell, seconds: 0.7f).Colored(fire),
            Pieces(14, speed: 1300, (26, 40), "chips/yellow")]);

    public static LineExplosionEffect Line { get; } = Lines("StreamerBlast", gold, 2.6f * Cell, Bolt("fx/streamer", gold));

    public static LineExplosionEffect Plus { get; } = Lines("PlusBlast", teal, 3.6f * Cell, Bolt("fx/streamer", teal));

    public static LineExplosionEffect ColoredCross { get; } = Lines("ColoredCrossBlast", Lamplight, 3 * Cell,
        [Flying("fx/streak", 3 * Cell, SlowSecondsPerCell).InChipColor(), Scatter(Glints(14, 0), SlowSecondsPerCell).InChipColor()]);

    public static LineExplosionEffect Cross { get; } = Lines("CrossMixBlast", gold, 5 * Cell, Bolt("fx/streamer", fire, scale: 1.35f));

    public static LineExplosionEffect Star { get; } = Lines("StarMixBlast", rose, 7 * Cell, Bolt("fx/comet", rose, scale: 1.2f));

    /// <summary>
    /// Each lane is a whole bolt shifted sideways. The shift is in world units, so it uses CellSize
    /// where the sizes use Cell.
    /// </summary>
    public static LineExplosionEffect WideCross { get; } = Lines("WideCrossMixBlast", fire, 7 * Cell,
        [.. new IntRange(-1, 1).SelectMany(lane => Bolt("fx/fireball", fire).Select(part => part.At(0, lane * Match3Scene.CellSize)))]);

    public static ParticleEffect RocketLaunch { get; } = Bursts.Of("RocketLaunch",
        Smoke(8, speed: 330), Flash(2.4f * Cell).Colored(gold), Ring(3 * Cell, seconds: 0.4f).Colored(Lamplight));

    public static ParticleEffect Firework { get; } = Bursts.Of("Firework",
        Flash(3 * Cell).Colored(gold), Rays(3 * Cell).InChipColor(), Ring(2.4f * Cell).InChipColor(), Glints(20, speed: 620).Motley());

    public static ParticleEffect Lantern { get; } = Bursts.Of("LanternBlast",
        Flash(3.5f * Cell, seconds: 0.35f), Rays(5 * Cell, seconds: 0.55f).InChipColor(), Ring(4.5f * Cell, seconds: 0.5f).InChipColor(),
        Glints(10, speed: 600).Motley());

    /// <summary>
    /// Each band's ring is 1.3 cells smaller than the one before: 17 cells for band 0, 13.1 for
    /// band 3. Solid stops the rings from adding up towards white where they overlap.
    /// </summary>
    public static ParticleEffect Rainbow { get; } = Bursts.Of("RainbowBlast",
    [
        Flash(5 * Cell, seconds: 0.4f).Colored(Lamplight),
        Rays(12 * Cell, seconds: 0.8f).Colored(Lamplight with { A = 0.4f }),
        .. rainbow.Select((color, band) => Ring((17 - 1.3f * band) * Cell, seconds: 0.85f).Colored(color).Change<ParticleEmitter>(Solid)),
        Confetti(70, speed: 1400),
    ]);

    // The chips that burst below add their own light, so the fire is painted over them rather than added, or all would be white.
    static SceneObject[] Explosion(float reach) =>
    [
        Smoke((int)(reach / 14), speed: 5.5f * reach),
        Smoke((int)(reach / 7), speed: 5.2f * reach).Change<ParticleEmitter>(Ignite),
        Rays(3 * reach).Colored(fire),
        Flash(1.5f * reach, seconds: 0.2f).Colored(gold).Change<ParticleEmitter>(flash => flash.SortingOrder = OverChipBursts + 1),
        Ring(2.9f * reach, seconds: 0.42f).Colored(gold),
        Glints((int)(reach / 10), speed: 7.5f * reach).Colored(gold),
    ];

    /// <summary>
    /// Makes flames out of a smoke emitter. The top speed that the caller chose is kept and the
    /// lowest becomes 0.15 of it, so 1000 gives a range from 150 to 1000.
    /// </summary>
    static void Ignite(ParticleEmitter smoke)
    {
        (smoke.Color, smoke.Size, smoke.Lifetime, smoke.SortingOrder) = (Color.White, (90, 150), (0.3f, 0.48f), OverChipBursts);
        (smoke.Radius, smoke.Speed) = ((10, 50), (0.15f * smoke.Speed.Max, smoke.Speed.Max));
        smoke.Colors = [Color.White, Color.Hex(0xffd0c0), Color.Hex(0xffa0a0)];
        // The keys are shares of a particle's life: one that lives 0.4 s turns gold after 0.1 s.
        smoke.ColorOverLife = Curve.Of((0, Lamplight), (0.25f, gold), (0.5f, fire), (0.75f, Color.Hex(0xe8502f)), (1, Color.Hex(0x5b3a78)));
    }

    static void Solid(ParticleEmitter light) => light.Additive = false;

    /// <summary>
    /// The tail needs 1.5 times as long for a cell as the head, 0.0525 s against 0.035 s, so it
    /// drops behind and the bolt stretches in flight. Streaks and confetti are made with a speed of
    /// 0 because Scatter sets their speed afterwards.
    /// </summary>
    static SceneObject[] Bolt(string head, Color light, float scale = 1) =>
    [
        Flying("fx/streak", 4 * Cell * scale, FastSecondsPerCell * 1.5f).Colored(light)
            .Change<ParticleEmitter>(tail => (tail.SortingOrder, tail.Radius) = (OverChipBursts, -0.8f * Cell * scale)),
        Scatter(Streaks(5, 0, size: (80, 170), spread: 0), FastSecondsPerCell).Colored(light),
        Scatter(Confetti(16, 0), FastSecondsPerCell),
        Flying(head, 1.3f * Cell * scale, FastSecondsPerCell)
            .Change<ParticleEmitter>(tip => (tip.SortingOrder, tip.SizeOverLife) = (OverChipBursts + 1, null)),
    ];

    /// <summary>
    /// One particle that crosses a cell in secondsPerCell and lives for nine such spans, enough for
    /// nine cells at full speed; at 0.035 s that is 0.315 s.
    /// </summary>
    static SceneObject Flying(string sprite, float size, float secondsPerCell) => Streaks(1, Cell / secondsPerCell, size, spread: 0)
        .Change<ParticleEmitter>(body => (body.Sprites, body.Lifetime) = ([Sprite.Load(sprite)], 9 * secondsPerCell))
        .Change<ParticleEmitter>(Solid);

    /// <summary>Strews an emitter's particles along the line behind a bolt.</summary>
    static SceneObject Scatter(SceneObject part, float secondsPerCell) => part.Change<ParticleEmitter>(wake =>
    {
        (wake.Direction, wake.Speed) = (0, (0.1f * Cell / secondsPerCell, Cell / secondsPerCell));
        (wake.Area, wake.Gravity, wake.Drag) = (new(0, 0.7f * Cell), 0, 3);
    });

    static SceneObject Confetti(int count, float speed) => Pieces(count, speed, size: (11, 19), "fx/confetti").Motley();

    static SceneObject Motley(this SceneObject part) => part.Change<ParticleEmitter>(emitter => emitter.Colors = rainbow);

    static LineExplosionEffect Lines(string name, Color light, float size, SceneObject[] boltParts)
    {
        // The bolt is attached inactive, so it does not go off with the flash at the origin; the
        // blast holds it as its effector.
        var bolt = Bursts.Of("Bolt", boltParts);
        // This comes to 0.0875 s per slot, in which a bolt at the fast pace covers 2.5 cells and a
        // streak at the slow pace about 1.5.
        var blast = new LineExplosionEffect { effector = bolt, timePerSlot = FastSecondsPerCell * Overshoot };
        new SceneObject(name)
            .Containing(Flash(size).Colored(light), Rays(size).Colored(light), Ring(size).Colored(light), bolt.Owner.Inactive())
            .With(blast)
            .OnLayer(Layers.Effects);
        return blast;
    }
}

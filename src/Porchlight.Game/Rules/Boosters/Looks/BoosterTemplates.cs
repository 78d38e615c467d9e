using static Porchlight.Rules.BoosterProps;

namespace Porchlight.Rules;

/// <summary>The boosters' templates, shared by the inventory and the board's registry. The server knows their names.</summary>
public static class BoosterTemplates
{
    const int MeterPoints = 20;

    public static List<IBooster> Active { get; } =
    [
        Build(new GloveBooster { hammerToSpawn = Mallet(), clickParticle = MalletHit }, "boosters/glove", "booster_mallet"),
        Build(new CrossBooster
        {
            strikeEffect = Flights.Bolt,
            blast = CrossBlast,
            rocket = Rocket(),
            spline = RocketPath(),
            target = Marker(),
            timeOfFly = 1,
        }, "boosters/cross", "booster_rocket"),
        Build(new ObjectSwapBooster
        {
            selectParticle = Marker(),
            firstTarget = Sound("booster_pick"),
            secondTarget = Sound("booster_pair"),
            moveTrail = Wake(),
            impact = Bursts.Twinkle,
            speed = 6,
        }, "boosters/object-swap", "whoosh"),
        Build(new TornadoBooster { trail = Wake(), clickParticle = Whirlwind(), timeToStopEmit = 0.9f, timeToKill = 0.6f },
            "boosters/tornado", "booster_wind"),
        Build(new FireworkBooster { rocketEffect = Flights.Rocket, strikeEffect = Flights.Node }, "boosters/firework"),
    ];

    public static List<IBooster> Passive { get; } =
    [
        Build(new ExtraMovesBooster { bump = Sound("booster_pick") }, "boosters/extra-moves"),
        Build(new TransmogrifyBooster { bombType = ChipNames.Rocket }, "boosters/rockets", name: "TransmogrifyGrayJamBooster"),
        Paint(),
        Build(new DodizBooster(), "boosters/pearls"),
        Build(new TransmogrifyBoosterColored { showParticles = Glitter(), nodeEffect = Flights.Delivery }, "boosters/colour-bombs",
            name: "TransmogrifyLightningChipBooster"),
        Surprise(),
    ];

    public static IEnumerable<SceneObject> All() => Active.Concat(Passive).Select(booster => booster.Owner);

    // Each active booster unlocks on the level whose lesson teaches it. The passive ones are all unlocked by level 14, where the
    // offer of advice to a player who keeps failing without any of them begins.
    public static BoosterManager Inventory() => new()
    {
        listOfBoosters = Active,
        enabledLevel = [6, 9, 12, 15, 17],
        listOfPassiveBoosters = Passive,
        passiveBoostersEnabledLevel = [8, 11, 12, 13, 14, 14],
    };

    static IBooster Paint() => Build(new PaintBooster { rocektEffect = Flights.Node }, "boosters/paint", "sparkle");

    // The gift holds a paint booster, which it runs under its own name.
    static IBooster Surprise()
    {
        var surprise = new SurpriseBooster { logic = Paint() };
        Build(surprise, "boosters/surprise").Owner.Containing(surprise.logic.Owner);
        return surprise;
    }

    static IBooster Build(IBooster booster, string icon, string? sound = null, string? name = null)
    {
        var template = new SceneObject(name ?? booster.GetType().Name).With(booster);
        (booster.icon, booster.onRunClip, booster.value) = (Sprite.Load(icon), Sound("booster_start"), MeterPoints);
        booster.keyOverrideCount = template.Name.ToLowerInvariant();
        if (sound is not null)
            template.Add(new AudioSource { Clip = Sound(sound), Group = AudioTemplate.Effects });
        return booster;
    }
}

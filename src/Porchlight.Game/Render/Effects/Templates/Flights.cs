namespace Porchlight.Render;

/// <summary>The templates of flights. They are in the registry: make each flight with <see cref="Content.Emit{T}(T)"/>.</summary>
public static class Flights
{
    const string Body = "Body";
    const int TrailOrder = 10;

    /// <summary>An item on its way to a goal's counter. It counts on arrival, so the board has to wait for it.</summary>
    public static CollectionEffect Collection { get; } = Carrying("CollectionEffect", speed: new(2.2f, 2.6f));

    /// <summary>A special chip on its way to the cell where it lands.</summary>
    public static CollectionEffect Delivery { get; } = Carrying("DeliveryEffect", speed: new(2, 2.4f));

    /// <summary>A ball of light, in the colour with which it is repainted.</summary>
    public static NodeEffect Node { get; } = Assemble(
        "NodeEffect", new NodeEffect { speed = new(2.4f, 3), offsetDistace = new(1.5f, 3.5f) }, Bursts.NewTwinkle(StrikeEffect.Arrival),
        Picture("Halo", "fx/glow", order: 1).Scaled(0.7f).With(new SetSpriteColor()),
        Picture("Core", "fx/spark", order: 2));

    public static RocketEffect Rocket { get; } = Assemble(
        "RocketEffect", new RocketEffect { speed = new(8, 9), offsetDistace = new(2.5f, 4), offsetAngle = new(20, 160) },
        Bursts.Blast(StrikeEffect.Arrival, radius: 0.9f),
        new SceneObject("Heading").Turned(45).With(new FaceTravel())
            .Containing(Picture(ContentTemplate.Icon, "chips/rocket", order: 2).Turned(-45)));

    /// <summary>A comet that flies straight and at a steady speed, so that several sweep a line cell by cell.</summary>
    public static RocketEffect Bolt { get; } = Assemble(
        "BoltEffect", new RocketEffect { speed = 9 }, Bursts.NewTwinkle(StrikeEffect.Arrival),
        Picture("Halo", "fx/glow", order: 1).Scaled(0.6f).With(new SetSpriteColor()),
        Picture("Head", "fx/comet", order: 2).Scaled(0.6f).With(new FaceTravel()));

    static CollectionEffect Carrying(string name, FloatRange speed)
    {
        var picture = Picture(ContentTemplate.Icon, "chips/yellow", order: 2).Out<SpriteRenderer>(out var icon);
        var flight = new CollectionEffect
        {
            icon = icon,
            speed = speed,
            offsetDistace = new(2.5f, 4.5f),
            offsetAngle = new(50, 130),
        };
        return Assemble(name, flight, Bursts.NewTwinkle(StrikeEffect.Arrival), picture);
    }

    static SceneObject Picture(string name, string sprite, int order) => new SceneObject(name).With(
        new SpriteRenderer { Sprite = Sprite.Load(sprite), SortingLayer = SortingLayers.Foreground, SortingOrder = TrailOrder + order });

    static T Assemble<T>(string name, T flight, IEffect impact, params IEnumerable<SceneObject> body) where T : StrikeEffect
    {
        var trail = new Trail
        {
            Seconds = 0.22f,
            StartWidth = 26,
            StartColor = Sparks.Lamplight with { A = 0.75f },
            EndColor = Sparks.Lamplight with { A = 0 },
            Additive = true,
            SortingLayer = SortingLayers.Foreground,
            SortingOrder = TrailOrder,
        };
        new SceneObject(name)
            .Containing(new SceneObject(Body).Containing(body), impact.Owner.With(new PlayWhenActive()).Inactive())
            .With(flight, trail, new SetSpriteColor { target = LookSetter.Target.TrailRenderer })
            .Animated(
                new AnimationClip(StrikeEffect.Departure, 0.4f).Scale(Body, (0, 1), (0.14f, 1.35f, Ease.OutQuad), (0.4f, 1.1f)),
                new AnimationClip(StrikeEffect.Arrival, 0.12f).Scale(Body, 1.1f, 0, Ease.InQuad))
            .OnLayer(Layers.Effects);
        return flight;
    }
}

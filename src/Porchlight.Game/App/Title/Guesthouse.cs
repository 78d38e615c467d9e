using static Porchlight.Ui.Kit;

namespace Porchlight.App;

/// <summary>The old guesthouse at dusk, with its porch light on. It stands on its parent's lower edge and fills any screen.</summary>
public static class Guesthouse
{
    public const string FrontFolder = "guesthouse/front";

    /// <summary>The path of all that is on the ground. It scales about the middle of the door.</summary>
    public const string Land = "Guesthouse/Land";

    /// <summary>The path of the door, which scales about its hinges.</summary>
    public const string Door = $"{Land}/House/Door";

    const float DoorHeight = 333;

    static readonly AnimationClip Flicker = new AnimationClip(nameof(Flicker), 2.2f)
        .Scale("", (0, 1), (0.5f, 1.1f), (0.9f, 0.97f), (1.5f, 1.07f), (2.2f, 1)).Looping();

    static readonly AnimationClip Drift = new AnimationClip(nameof(Drift), 40).MoveX("", (0, 0), (20, 130), (40, 0)).Looping();

    public static SceneObject Build() => Box("Guesthouse",
        Picture("guesthouse/sky", 2800, 1440).Docked(Alignment.Bottom),
        Cloud(-760, 700, 1),
        Cloud(640, 640, 0.8f),
        Cloud(-1240, 820, 0.7f),
        Box("Land", 0, 0,
            Picture("guesthouse/garden", 2800, 760).Docked(Alignment.Bottom, 0, -DoorHeight),
            House().Scaled(0.88f).At(0, 166),
            Glitter.Fireflies(new(1900, 420)).At(0, -40)).Pinned(Alignment.Bottom, 0, DoorHeight));

    public static SceneObject Lamplight(float size) => Icon("fx/glow", size).Tinted(Palette.Gold with { A = 0.65f }).Playing(Flicker);

    /// <summary>For one of the hosts, standing about.</summary>
    public static AnimationClip Breathing(float seconds) =>
        new AnimationClip(nameof(Breathing), seconds).Squash("", (0, 1, 1), (seconds / 2, 0.995f, 1.015f), (seconds, 1, 1)).Looping();

    static SceneObject Cloud(float x, float y, float scale) =>
        Picture("guesthouse/cloud", 520 * scale, 130 * scale).Pinned(Alignment.Bottom, x, y).Playing(Drift);

    static SceneObject House() => Picture($"{FrontFolder}/house", 1000, 640).Named("House").Containing(
        Picture($"{FrontFolder}/door", 84, 146).Named("Door").Docked(Alignment.Left, 458, -189),
        Lamplight(260).At(72, -158),
        Lamplight(70).At(72, -158),
        Smoke().At(219, 276));

    static SceneObject Smoke() => Box("Smoke", 0, 0).With(new ParticleEmitter
    {
        Sprites = [Sprite.Load("fx/puff")],
        Colors = [Color.Hex(0xd8b4e0)],
        IsLooping = true,
        Rate = 1.6f,
        Lifetime = 4,
        Direction = (25, 50),
        Speed = (30, 40),
        Size = (50, 70),
        Spin = (-20, 20),
        SizeOverLife = Curve.Of((0, 0.3f), (1, 1.4f)),
        AlphaOverLife = Curve.Of((0, 0f), (0.15f, 0.45f), (1, 0f)),
    });
}

/*
 * Builds the flying icons as inactive templates and runs the flight of one copy. Between joins a
 * curve, a walker that moves the head along it, and an animator; BetweenPoints adds two markers
 * for the caller to place. RoomFx clones a template, switches the copy on and calls Fly, which
 * starts the walker; landing then sets off the burst, the sound and the caller's callback.
 * Removing the copy is left to the caller.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>A coin, diamond or superstar that flies along a curve over the hub and bursts where it lands.</summary>
public sealed class FlyingEffect : Component
{
    const string End = "End";
    const float FlightSeconds = 0.7f;

    /// <summary>
    /// The flight clip lasts as long as the walker's trip and leaves the icon at 0.8, the size from
    /// which the End clip shrinks it, so that landing shows no jump.
    /// </summary>
    static readonly StateMachine machine = new StateMachine("Fly")
        .State(new AnimationClip("Fly", FlightSeconds).Scale("Head/Icon", (0, 0.5f), (0.3f, 1.25f), (FlightSeconds, 0.8f)))
        .State(new AnimationClip(End, 0.35f)
            .Scale("Head/Icon", 0.8f, 0, Ease.InQuad, end: 0.15f)
            .Active("Head/Ring", true)
            .Scale("Head/Ring", 0.2f, 1, Ease.OutCubic)
            .Fade("Head/Ring", 1, 0, Ease.InQuad)
            .Fade("Head/Bonus", 1, 0))
        .On(End, to: End);

    public required SplineWalker walker;
    public required ParticleEmitter wake;
    public required AudioClip arrivalAudio;

    /// <summary>Runs if the effect is switched off.</summary>
    public Action? onInterrupted { get; set; }

    /// <summary>A flight between two markers of its own, the first two objects of its <see cref="ObjectList"/>.</summary>
    public static SceneObject BetweenPoints(string icon, string wakeSprite, string sound) =>
        Between(Box("Start", 0, 0).Out(out var start), Box("End", 0, 0).Out(out var end), icon, wakeSprite, sound)
            .Containing(start, end)
            .With(new ObjectList { list = [start, end] });

    public static SceneObject Between(SceneObject start, SceneObject end, string icon, string wakeSprite, string sound)
    {
        var curve = new Spline
        {
            Points = [new(following: new(-120, -160, 0)) { Marker = start }, new(preceding: new(160, -200, 0)) { Marker = end }],
        };
        var walker = new SplineWalker { Spline = curve, Seconds = FlightSeconds, Ease = Ease.InOutSine, Enabled = false };
        return Box(nameof(FlyingEffect), 0, 0,
                Box("Head", 0, 0,
                    Box("Wake", 0, 0).With(Wake(wakeSprite), out var wake),
                    Icon("fx/ring", 280).Named("Ring").Tinted(Palette.Gold).Inactive(),
                    Icon(icon, 104),
                    Heading("", 220, 52).Named("Bonus").At(0, 86).Out(out Label bonus)).With(walker))
            .With(curve, new Animator(machine), new UITextHeader { TextHeader = bonus })
            .With(new FlyingEffect { walker = walker, wake = wake, arrivalAudio = AudioClip.Load(sound) })
            .Inactive();
    }

    /// <summary>
    /// Every call adds a handler to the walker and takes none away, so each flight should have a
    /// copy of its own.
    /// </summary>
    public void Fly(Action onArrival)
    {
        walker.Completed.Add(() =>
        {
            wake.Stop();
            Owner.Require<Animator>().SetTrigger(End);
            Manager.Get<AudioManager>().Play(arrivalAudio);
            onArrival();
        });
        walker.Walk();
    }

    /// <summary>
    /// Also runs when the effect is switched off after landing, so the handler must bear being
    /// called after onArrival.
    /// </summary>
    protected override void OnDisabled() => onInterrupted?.Invoke();

    static ParticleEmitter Wake(string sprite) => new()
    {
        Sprites = [Sprite.Load(sprite)],
        IsLooping = true,
        InWorldSpace = true,
        Rate = 36,
        Speed = (30, 140),
        Lifetime = (0.3f, 0.5f),
        Size = (40, 66),
        Spin = (-180, 180),
        SizeOverLife = Curve.Of((0.3f, 1f), (1, 0f)),
    };
}

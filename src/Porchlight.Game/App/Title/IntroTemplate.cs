/*
 * Builds the short scene between pressing Play and the loading transition. Its state machine rests
 * in "Waiting" until PlayTrigger starts the Walk clip; TitleScreen clones the template, fires the
 * trigger, waits for Seconds and destroys the clone once the transition covers it. The clip finds
 * its targets by path, so the names given in Guesthouse, Logo and TitleTemplate have to match the
 * paths used here.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The walk up the garden path and in at the door. It has a canvas of its own, since the cameras are off meanwhile.</summary>
static class IntroTemplate
{
    public const string Path = "Intro";
    public const string PlayTrigger = "PlayIntro";
    /// <summary>
    /// Both the length of the clip and the time TitleScreen waits before it asks for the
    /// transition.
    /// </summary>
    public const float Seconds = 3;
    /// <summary>
    /// TitleTemplate also hands this to its preloaded art, so the two stay in step.
    /// </summary>
    public const float Zoom = 3;

    const float DoorOpensAt = 1.5f;
    const int UnderTheOverlays = -1;

    [Template(Path)]
    static SceneObject Build() => new SceneObject("Intro").With(new Canvas { SortingOrder = UnderTheOverlays })
        .Containing(
            Guesthouse.Build(),
            TitleTemplate.Hosts("joy"),
            TitleTemplate.TopLogo(),
            Icon("fx/glow", 128).Named("Glare").Tinted(Palette.Gold).At(0, -20),
            Cover("Lamplight", Color.Hex(0xffc878)))
        .With(new Animator(new StateMachine("Waiting").State(Walk()).On(PlayTrigger, to: nameof(Walk))));

    /// <summary>
    /// The steps overlap: the hosts leave from 0.3 to 1.3 s, the door narrows from 1.5 to 2.2, the
    /// glare grows from 1.5 + 0.3 = 1.8, and the lamplight fades in from 2.3 to cover the picture.
    /// </summary>
    static AnimationClip Walk() => new AnimationClip(nameof(Walk), Seconds)
        .MoveY("Logo", 0, 340, Ease.InBack, end: 0.6f)
        .MoveY("Hosts/Dodiz", (0, 0), (0.2f, 60, Ease.OutQuad), (0.4f, 0, Ease.InQuad))
        .MoveX("Hosts/Tobbet", 0, -900, Ease.InCubic, start: 0.3f, end: 1.3f)
        .MoveX("Hosts/Dodiz", 0, 900, Ease.InCubic, start: 0.3f, end: 1.3f)
        .Scale(Guesthouse.Land, 1, Zoom, Ease.InOutSine, start: 0.3f)
        .MoveY(Guesthouse.Land, 0, 150, Ease.InOutSine, start: 0.3f)
        .ScaleX(Guesthouse.Door, 1, 0.12f, Ease.InOutQuad, start: DoorOpensAt, end: 2.2f)
        .Scale("Glare", 0, 22, Ease.InQuad, start: DoorOpensAt + 0.3f)
        .Fade("Lamplight", 0, 0.9f, Ease.InQuad, start: 2.3f)
        .Event(0, static _ => Play("sounds/whoosh_01"))
        .Event(DoorOpensAt, static _ => Play("sounds/sparkle_01"));

    static void Play(string sound) => Manager.Get<AudioManager>().PlaySound(sound);
}

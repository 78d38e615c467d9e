/*
 * Builds two loading screens as object trees with their animation. Build makes the animated one:
 * its state machine rests in "Clear" until a cover or take-over trigger arrives, then waits in
 * "Covered" for an uncover trigger, which either uncovers at once or passes through "FillingBar"
 * first. The clips report back to TransitionOverlayContent through events at their start and end,
 * so the content follows the animation and not a timer of its own. BuildHintLoading makes a
 * plainer screen with the same backdrop and no animator, and hands its CanvasGroup to its content.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>The loading screens: the guesthouse at dusk, with Dodiz waiting under the porch light.</summary>
public static class TransitionTemplate
{
    const float CoverSeconds = 0.45f;
    const float UncoverSeconds = 0.4f;
    const float BarFillSeconds = 0.3f;
    /// <summary>
    /// Must stay below CoverSeconds: the clip reports full visibility at 0.45 s, and by then the
    /// picture has to be showing.
    /// </summary>
    const float TakeOverSeconds = 0.24f;

    static readonly Vector2 SignPlace = new(-430, 90);

    /// <summary>
    /// The clips address objects by path, such as "Screen/Sign", so a name changed here must change
    /// in them too. The out variables are filled while the tree is built, before With reads them.
    /// </summary>
    public static SceneObject Build() => Box("Transition",
            Cover("Screen", Palette.Dusk).With(new CanvasGroup()).Containing(
                Backdrop(),
                Box("Sign", 0, 0, Logo.Build().Scaled(0.9f).At(0, 170).Out(out var logo)).At(SignPlace.X, SignPlace.Y).Out(out var sign),
                Box("Footer", 1200, 170,
                    Surface("ui/bar-track", 900, 48, ProgressFill().Out(out Image fill)).At(0, 56).Out(out var bar),
                    Plate(1200, 92, Heading("", 0, 40, Palette.Shadow).Stretched(30, 6, 30, 10).Out(out Label tip)).At(0, -30))
                    .Docked(Alignment.Bottom, 0, 20)))
        .With(new Animator(BuildMachine()), new TransitionOverlayContent
        {
            progressFill = fill,
            hintText = tip,
            clip = AudioClip.Load("sounds/transition_01"),
            loadingObjects = [bar],
            hintParent = sign,
            logo = logo,
            hints = [.. Enum.GetValues<HintType>().Select(HintPictures.Of)],
        });

    /// <summary>
    /// Starts transparent and lets rays through. There is no sign to hold the hints, so each one is
    /// placed at SignPlace itself.
    /// </summary>
    public static SceneObject BuildHintLoading() => Cover("HintLoading", Palette.Dusk).Containing(Backdrop())
        .With(new CanvasGroup { Alpha = 0, BlocksRays = false }, out var group)
        .With(new HintLoadingOverlayContent
        {
            group = group,
            hints = [.. Enum.GetValues<HintEnum>().Select(hint => HintPictures.Of(hint).At(SignPlace.X, SignPlace.Y))],
        });

    // The house stands to the right, which leaves room for the sign.
    static SceneObject Backdrop() => Box("Backdrop",
        Box("View", 1920, 1080, Guesthouse.Build().At(440, 0)).With(new CoverParent()),
        Picture("cast/dodiz-happy", 252, 276).Docked(Alignment.BottomRight, -60, 70).Playing(Guesthouse.Breathing(1.8f)));

    /// <summary>
    /// The image is in filled mode with an amount of 0, so the bar starts empty.
    /// </summary>
    static SceneObject ProgressFill() => Surface("ui/bar-gold", 0, 36).Named("Fill").Stretched(6)
        .Change<Image>(image => (image.Mode, image.FillAmount) = (ImageMode.Filled, 0));

    /// <summary>
    /// Leaving "Covered" by the loading trigger takes 0.3 s in "FillingBar" and 0.4 s of
    /// uncovering, so OnFinish comes after about 0.7 s instead of 0.4 s.
    /// </summary>
    static StateMachine BuildMachine() => new StateMachine("Clear")
        .State(new AnimationClip("Clear", 0).Fade("Screen", 0, 0))
        .State(Covering(), then: "Covered")
        .State(TakingOver(), then: "Covered")
        .State(Uncovering())
        .State("FillingBar", BarFillSeconds, then: nameof(Uncovering))
        .On(TransitionOverlayContent.CoverTrigger, from: "Clear", to: nameof(Covering))
        .On(TransitionOverlayContent.TakeOverTrigger, from: "Clear", to: nameof(TakingOver))
        .On(TransitionOverlayContent.UncoverTrigger, from: "Covered", to: nameof(Uncovering))
        .On(TransitionOverlayContent.UncoverLoadingTrigger, from: "Covered", to: "FillingBar");

    static AnimationClip Covering() => CoverClip(nameof(Covering))
        .Fade("Screen", 0, 1, Ease.OutQuad, end: 0.3f)
        .Scale("Screen", 1.06f, 1, Ease.OutCubic)
        .Scale("Screen/Sign", 0.7f, 1, Ease.OutBack)
        .MoveY("Screen/Footer", -120, 0, Ease.OutCubic);

    // Over another transition, a fade would show the picture twice. This one lets that one fill its bar, and then replaces it at once.
    static AnimationClip TakingOver() => CoverClip(nameof(TakingOver))
        .Fade("Screen", (0, 0), (TakeOverSeconds, 0), (TakeOverSeconds + 0.001f, 1));

    /// <summary>
    /// Both ways of covering share this length and these events, so the content gets OnStart and
    /// OnFullVisible whichever trigger was used.
    /// </summary>
    static AnimationClip CoverClip(string name) => new AnimationClip(name, CoverSeconds)
        .Event<TransitionOverlayContent>(0, static content => content.OnStart())
        .AtEnd<TransitionOverlayContent>(static content => content.OnFullVisible());

    static AnimationClip Uncovering() => new AnimationClip(nameof(Uncovering), UncoverSeconds)
        .Fade("Screen", 1, 0, Ease.InQuad)
        .Scale("Screen", 1, 1.08f, Ease.InQuad)
        .Event<TransitionOverlayContent>(0, static content => content.OnUncover())
        .AtEnd<TransitionOverlayContent>(static content => content.OnFinish());
}

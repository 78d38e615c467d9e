/*
 * Defines the state machines for the piggy bank's interface, its pig and its tutorial panel. Most
 * names here serve both as a state and as the trigger that leads to it, so callers drive the
 * machines with the same constants. The pig's clips move two things apart from each other: the
 * root carries place and size, while "Body" carries the squashing.
 */
namespace Porchlight.Economy;

/// <summary>How the pieces of the piggy bank's screen move.</summary>
static class PiggyMotion
{
    public const string Show = "Show";
    public const string Hide = "Hide";
    public const string Zoom = "Zoom";
    public const string OnTap = "OnTap";
    public const string Break = "Break";
    public const string ShowTutorial = "ShowTutorial";
    public const string IdleTutorial = "IdleTutorial";
    public const string HideTutorial = "HideTutorial";

    /// <summary>How far left of the middle the pig stands until it is bought.</summary>
    public const float PigOffset = 470;

    const string Idle = "Idle";
    const float ZoomedScale = 1.2f;

    /// <summary>
    /// The interface slides in from 1400 to the side and leaves the same way, a little faster than
    /// it came.
    /// </summary>
    public static StateMachine Interface { get; } = new StateMachine(Show)
        .State(new AnimationClip(Show, 0.45f).MoveX("", 1400, 0, Ease.OutCubic))
        .State(new AnimationClip(Hide, 0.3f).MoveX("", 0, 1400, Ease.InQuad))
        .On(Show, to: Show)
        .On(Hide, to: Hide);

    /// <summary>
    /// The pig pops in and then breathes in a loop until a trigger comes. Zoom takes the root from
    /// 0 to PigOffset and from scale 1 to 1.2. Unlike the other triggers, Zoom leads to a state of
    /// a different name, which PiggyBankTappingDetector defines.
    /// </summary>
    public static StateMachine Pig { get; } = new StateMachine(Show)
        .State(Show, Motions.PopIn, then: Idle)
        .State(new AnimationClip(Idle, 2.4f).Squash("Body", (0, 1, 1), (1.2f, 1.02f, 0.98f), (2.4f, 1, 1)).Looping())
        .State(new AnimationClip(Hide, 0.2f).Scale("", 1, 0, Ease.InQuad))
        .State(
            new AnimationClip(PiggyBankTappingDetector.ZOOM_STATE_NAME, 0.8f)
                .MoveX("", 0, PigOffset, Ease.InOutCubic).Scale("", 1, ZoomedScale, Ease.InOutCubic),
            then: "Zoomed")
        .State(Zoomed(OnTap, 0.35f).Squash("Body", (0, 1, 1), (0.07f, 1.14f, 0.84f), (0.35f, 1, 1, Ease.OutBack)))
        .State(Zoomed(Break, 0.18f).Squash("Body", (0, 1, 1), (0.08f, 1.25f, 1.25f), (0.18f, 0, 0)))
        .On(Show, to: Show)
        .On(Hide, to: Hide)
        .On(Zoom, to: PiggyBankTappingDetector.ZOOM_STATE_NAME)
        .On(OnTap, to: OnTap)
        .On(Break, to: Break);

    /// <summary>
    /// There is no trigger for ShowTutorial: the connector plays it directly. It passes to
    /// IdleTutorial by itself, or earlier by trigger, and the idle clip then holds the panel at
    /// full scale.
    /// </summary>
    public static StateMachine Tutorial { get; } = new StateMachine(ShowTutorial)
        .State(new AnimationClip(ShowTutorial, 0.6f).Scale("Panel", 0, 1, Ease.OutBack, start: 0.2f), then: IdleTutorial)
        .State(new AnimationClip(IdleTutorial, 0.1f).Scale("Panel", 1, 1))
        .State(new AnimationClip(HideTutorial, 0.2f).Scale("Panel", 1, 0, Ease.InQuad).Event(0.2f, static overlay => overlay.Active = false))
        .On(IdleTutorial, to: IdleTutorial)
        .On(HideTutorial, to: HideTutorial);

    /// <summary>
    /// Holds the root at the place and scale where the zoom ends, so that a tap or the break
    /// squashes the body without the pig jumping back to the middle.
    /// </summary>
    static AnimationClip Zoomed(string name, float seconds) =>
        new AnimationClip(name, seconds).MoveX("", PigOffset, PigOffset).Scale("", ZoomedScale, ZoomedScale);
}

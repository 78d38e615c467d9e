/*
 * Supplies the animation clips and state machines that the stage's pieces share. With joins a way
 * in and a way out into one machine, which starts hidden, and the clips here find their target by
 * the child name "Body".
 */
namespace Porchlight.Story;

/// <summary>How the pieces of the stage come and go. The look of each is its child "Body".</summary>
static class StageMotion
{
    public const string Show = "show";
    public const string Visible = "visible";
    public const string Hide = "hide";

    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.2f;

    public static StateMachine Fading { get; } = With(
        new AnimationClip(Show, ShowSeconds).Fade("Body", 0, 1), new AnimationClip(Hide, ShowSeconds).Fade("Body", 1, 0));

    public static AnimationClip PopIn { get; } =
        new AnimationClip(Show, ShowSeconds).Fade("Body", 0, 1, end: ShowSeconds / 2).Scale("Body", 0.7f, 1, Ease.OutBack);

    public static AnimationClip PopOut { get; } =
        new AnimationClip(Hide, HideSeconds).Fade("Body", 1, 0).Scale("Body", 1, 0.8f, Ease.InQuad);

    /// <summary>
    /// Static initialisers run from top to bottom, so PopIn and PopOut must stay above this. The
    /// extra "Hide" trigger is the one that HideObjects sends.
    /// </summary>
    public static StateMachine Popping { get; } = With(PopIn, PopOut).On("Hide", from: [Show, Visible], to: Hide);

    /// <summary>Starts unseen, and rests in "visible" once shown.</summary>
    public static StateMachine With(AnimationClip show, AnimationClip hide) => new StateMachine("hidden")
        .State("hidden", new AnimationClip("hidden", 0.01f).Fade("Body", 0, 0))
        .State(Show, show, then: Visible)
        .State(Hide, hide)
        .On(Show, to: Show)
        .On(Hide, from: [Show, Visible], to: Hide);
}

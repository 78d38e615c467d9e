using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>How a notice that shows for a moment, and takes no clicks, comes and goes.</summary>
public static class NoticeMotion
{
    public const string Show = "Show";
    public const string Hide = "Hide";

    /// <summary>Fades in where it stands, without growing: beside a popup, a notice that grew out of the middle would cross it.</summary>
    public const string Appear = "Appear";

    public static AnimationClip ShowClip { get; } = new AnimationClip(Show, 0.35f)
        .Fade("Body", 0, 1, end: 0.12f)
        .Scale("Body", 0.5f, 1, Ease.OutBack);

    public static AnimationClip AppearClip { get; } = new AnimationClip(Appear, 0.2f).Fade("Body", 0, 1);

    public static AnimationClip HideClip { get; } = new AnimationClip(Hide, 0.25f).Fade("Body", 1, 0).MoveY("Body", 0, 70, Ease.InQuad);

    public static StateMachine Machine { get; } = new StateMachine("Waiting")
        .State(new AnimationClip("Waiting", 0).Fade("Body", 0, 0))
        .State(ShowClip)
        .State(AppearClip)
        .State(HideClip)
        .On(Show, to: Show)
        .On(Appear, to: Appear)
        .On(Hide, to: Hide);

    public static SceneObject Notice(string name, StateMachine machine, params IEnumerable<SceneObject> body) =>
        Box(name, Box("Body", body).With(new CanvasGroup { BlocksRays = false })).With(new Animator(machine));
}

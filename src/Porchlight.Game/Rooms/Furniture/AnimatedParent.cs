namespace Porchlight.Rooms;

/// <summary>The wrapper that moves a variant when it is chosen.</summary>
public static class AnimatedParent
{
    public const string Path = "Animations/AnimatedParent";
    public const string Bump = "Bump";

    /// <summary>Fades in without moving, for walls and floors.</summary>
    public const string Recolor = "Recolor";

    static readonly StateMachine machine = new StateMachine("Idle")
        .State(new AnimationClip(Bump, 0.55f)
            .Fade("", 0, 1, end: 0.12f)
            .MoveY("", (0, 46), (0.18f, 0, Ease.InQuad))
            .Squash("", (0, 0.94f, 1.06f), (0.18f, 1, 1), (0.27f, 1.07f, 0.93f), (0.41f, 0.98f, 1.03f), (0.55f, 1, 1)), then: "Idle")
        .State(new AnimationClip(Recolor, 0.45f).Fade("", 0.3f, 1, Ease.OutQuad), then: "Idle")
        .On(Bump, to: Bump)
        .On(Recolor, to: Recolor);

    [Template(Path)]
    static SceneObject Build() => Kit.Box("AnimatedParent").With(new CanvasGroup(), new Animator(machine));
}

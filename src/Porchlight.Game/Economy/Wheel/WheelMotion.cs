/*
 * Defines the state machines for the wheel's screen and its rays, driven by the public names
 * below. The window plays Show and passes to Normal by itself; from there isPremium starts the
 * flip, and either hide trigger leads to Hide. Clips call back into WheelOfFortuneConnector when
 * the screen has come, at the middle of the flip and when it has gone.
 */
namespace Porchlight.States;

/// <summary>How the wheel's screen comes, flips over to the premium wheel, and goes.</summary>
static class WheelMotion
{
    public const string IsPremium = "isPremium";
    public const string NoFlare = "noFlare";
    public const string HideNormal = "hide.normal";
    public const string HidePremium = "hide.premium";

    const string Show = "show";
    const string Normal = "normal";
    const string Flip = "flip";
    const string Hide = "hide";
    const float FlipSeconds = 0.8f;

    /// <summary>
    /// The change to premium falls at 0.4 of 0.8 seconds, when "Wheels" has no width and "Booth" no
    /// height, so the swap isn't seen. Keep the event at that moment if the timing changes. The
    /// flip starts only from Normal, so isPremium set during Show waits for that clip to end.
    /// </summary>
    public static StateMachine Window { get; } = new StateMachine(Show)
        .State(
            new AnimationClip(Show, 0.6f).Scale("Wheels", 0.6f, 1, Ease.OutBack).MoveX("Booth", 500, 0, Ease.OutCubic)
                .AtEnd<WheelOfFortuneConnector>(screen => screen.OnShownAnimationEnded()),
            then: Normal)
        .State(new AnimationClip(Flip, FlipSeconds)
            .ScaleX("Wheels", (0, 1), (FlipSeconds / 2, 0, Ease.InQuad), (FlipSeconds, 1, Ease.OutBack))
            .ScaleY("Booth", (0, 1), (FlipSeconds / 2, 0, Ease.InQuad), (FlipSeconds, 1, Ease.OutBack))
            .Event<WheelOfFortuneConnector>(FlipSeconds / 2, screen => screen.OnChangeToPremium()))
        .State(new AnimationClip(Hide, 0.35f).Scale("Wheels", 1, 0, Ease.InBack).Scale("Booth", 1, 0, Ease.InBack)
            .AtEnd<WheelOfFortuneConnector>(screen => screen.OnCloseAnimationEnded()))
        .When(IsPremium, true, from: Normal, to: Flip)
        .On(HideNormal, to: Hide)
        .On(HidePremium, to: Hide);

    /// <summary>The rays that invite a spin, and die down while the wheel turns.</summary>
    public static StateMachine Flare { get; } = new StateMachine(Show)
        .State(Show, Motions.FadeIn)
        .State(new AnimationClip(Hide, 0.4f).Fade("", 1, 0))
        .When(NoFlare, true, from: Show, to: Hide)
        .When(NoFlare, false, from: Hide, to: Show);
}

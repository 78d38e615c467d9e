/*
 * Builds and runs a reusable flight, in which a picture with a trail and a gained amount moves
 * along a spline. Build assembles the objects and wires the component to them. StartAnimation
 * shows the group and sets the walker going, and the walker's Completed signal then fades the
 * group out and calls the caller back.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>Flies what a level has collected for the tournament into its icon.</summary>
public sealed class LiveOpTournamentTargetFlyAnimationController : Component
{
    public required Spline spline;
    public required SplineWalker walker;
    public required Label amountGainedText;
    public required CanvasGroup canvasGroup;
    public required Trail trailRenderer;
    public required Image walkerImage;
    public float fadeOutDuration = 0.1f;

    Action? onPathReached;

    public static SceneObject Build() =>
        Box("Flight", 0, 0,
            Box("Walker", 0, 0,
                    Box("Trail", 0, 0).With(new Trail { StartWidth = 44, StartColor = Palette.Gold }, out var trail),
                    Icon("icons/star", 90).Out(out Image image),
                    Heading("", 160, 48).Aligned(Alignment.Left).At(130, 0).Out(out Label amount))
                .With(new SplineWalker { Seconds = 1.1f, Ease = Ease.InQuad }, out var walker))
        .With(new Spline { Points = [new(new(380, -90, 0), following: new(-50, 220, 0)), new(preceding: new(130, 110, 0))] },
            out var spline)
        .With(new CanvasGroup { Alpha = 0, BlocksRays = false }, out var group)
        .With(new LiveOpTournamentTargetFlyAnimationController
        {
            spline = spline,
            walker = walker,
            amountGainedText = amount,
            canvasGroup = group,
            trailRenderer = trail,
            walkerImage = image,
        });

    /// <summary>
    /// A null sprite keeps the picture that is already there.
    /// </summary>
    public void StartAnimation(Sprite? walkerSprite, int amountGained, Action? onReached)
    {
        (walkerImage.Sprite, amountGainedText.Text) = (walkerSprite ?? walkerImage.Sprite, $"+{amountGained}");
        (walker.Owner.Position, onPathReached) = (spline.PointAt(0), onReached);
        // A fade left over from the flight before would otherwise go on pulling the alpha down.
        canvasGroup.KillTweens();
        canvasGroup.Alpha = 1;
        // Cleared after the jump to the start, so that no streak joins the old end to the new
        // start.
        trailRenderer.Clear();
        walker.Walk(spline);
    }

    /// <summary>
    /// Subscribed once here and not for each flight, so that repeated flights do not make one
    /// arrival run the callback several times.
    /// </summary>
    protected override void OnCreated() => walker.Completed.Add(OnPathCompleted);

    void OnPathCompleted()
    {
        canvasGroup.FadeTo(0, fadeOutDuration);
        trailRenderer.Clear();
        onPathReached?.Invoke();
    }
}

/*
 * Builds each clip once, for all pieces to share; the looping ones end in the pose they start
 * from, so they repeat without a jump.
 */
namespace Porchlight.Ui;

/// <summary>Small motions that any piece can play.</summary>
public static class Motions
{
    public static AnimationClip PopIn { get; } = new AnimationClip(nameof(PopIn), 0.3f).Scale("", 0, 1, Ease.OutBack);

    public static AnimationClip FadeIn { get; } = new AnimationClip(nameof(FadeIn), 0.25f).Fade("", 0, 1);

    /// <summary>
    /// Starts from full size, so it suits a piece already on show, which PopIn would first shrink
    /// to nothing.
    /// </summary>
    public static AnimationClip Bump { get; } = new AnimationClip(nameof(Bump), 0.3f).Scale("", (0, 1), (0.1f, 1.2f), (0.3f, 1, Ease.OutBack));

    /// <summary>Draws the eye to what should be clicked.</summary>
    public static AnimationClip Pulse { get; } = new AnimationClip(nameof(Pulse), 1.3f).Scale("", (0, 1), (0.65f, 1.05f), (1.3f, 1)).Looping();

    public static AnimationClip Bob { get; } = new AnimationClip(nameof(Bob), 2.4f).MoveY("", (0, 0), (1.2f, 10), (2.4f, 0)).Looping();

    /// <summary>
    /// A whole turn in 24 seconds averages 15 degrees a second.
    /// </summary>
    public static AnimationClip Spin { get; } = new AnimationClip(nameof(Spin), 24).Turn("", 0, -360).Looping();
}

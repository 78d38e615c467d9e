/*
 * Builds the score meter as nested surfaces (track, golden fill, spark at the fill's edge) with
 * the superstar on top, and hands the parts to a ClapperBar, which moves the fill and the spark.
 * The clips find their targets by the paths held in the constants, so these must match the names
 * given in Build.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Level;

/// <summary>The look of the score meter: a golden bar that runs into the superstar.</summary>
public static class ClapperBarTemplate
{
    const string Idle = "Idle";
    const string Edge = "Track/Fill/Edge";
    const string Star = "Superstar";

    static readonly AnimationClip Glint = new AnimationClip("Grow", 0.7f)
        .Track<Image>(Edge, static (spark, alpha) => spark.Alpha = alpha, (0, 0.6f), (0.1f, 1), (0.7f, 0))
        .Turn(Edge, 0, -90);

    static readonly AnimationClip Cheer = new AnimationClip("Combo", 0.7f)
        .Including(Glint)
        .Scale(Star, (0, 1), (0.15f, 1.3f), (0.55f, 1, Ease.OutBack))
        .Turn(Star, (0, 0), (0.15f, 14), (0.35f, -8), (0.55f, 0));

    /// <summary>
    /// Growth is taken up only from Idle or from Grow itself, so points that arrive during the
    /// combo clip do not cut it short. Static fields are set in the order they are written, so both
    /// clips must stay above this one.
    /// </summary>
    static readonly StateMachine Machine = new StateMachine(Idle)
        .State(Glint, then: Idle)
        .State(Cheer, then: Idle)
        .On(ClapperBar.ComboTrigger, to: Cheer.Name)
        .On(ClapperBar.GrowTrigger, from: [Idle, Glint.Name], to: Glint.Name);

    /// <param name="height">The height of the bar; the superstar is twice as high.</param>
    public static SceneObject Build(float width, float height = 44, ClapperBar.ClapperState state = ClapperBar.ClapperState.Dynamic)
    {
        // A height of 44 gives a rim of 5.5 and a fill 33 high.
        var rim = height / 8;
        var spark = Icon("fx/spark", height * 1.5f).Named("Edge").Pinned(Alignment.Left).Tinted(Palette.Cream with { A = 0 });
        var fill = Surface("ui/bar-gold", width, height - 2 * rim, spark).Named("Fill")
            .Stretched(rim, rim, height / 2, rim).Out(out Image bar);
        (bar.Mode, bar.FillAmount) = (ImageMode.Filled, 0);

        return Box("ScoreMeter", width, height,
                Surface("ui/bar-track", width, height, fill).Named("Track").Stretched(0, 0, height / 2, 0),
                Icon("icons/superstar", height * 2).Named(Star).Pinned(Alignment.Right, -height / 2, rim))
            .With(new Animator(Machine), out var animator)
            .With(new ClapperBar
            {
                axis = ClapperBar.Axis.Horizontal,
                state = state,
                bar = bar,
                particleTransform = spark,
                animator = animator,
            });
    }
}

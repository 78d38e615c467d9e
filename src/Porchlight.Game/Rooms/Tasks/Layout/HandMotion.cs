/*
 * Builds the state machine of the tutorial hand: a looping clip for tapping and one for each
 * gesture pattern. A clip's name is also its trigger, so tasks pass HandMotion.Tap or a pattern's
 * name. The paths name objects that TaskTemplate creates.
 */
namespace Porchlight.StoryTasks;

/// <summary>The hand's demonstrations: a tap, and every gesture traced from its pattern.</summary>
static class HandMotion
{
    public const string Tap = "Tap";

    const string Finger = "Finger";
    const string Hand = "Finger/Hand";
    const string FingerTrail = "Finger/Trail";
    const float Radius = 190;
    const float DrawSeconds = 1.2f;
    const float PauseSeconds = 0.3f;

    public static StateMachine Machine { get; } = GesturePattern.All.Select(Trace).Append(Tapping()).Aggregate(
        new StateMachine(TaskMotion.Hide).State(Hidden()).On(TaskMotion.Hide, blend: 0.15f),
        (machine, clip) => machine.State(clip).On(clip.Name));

    static AnimationClip Hidden() => new AnimationClip(TaskMotion.Hide, 0.1f).Fade(Hand, 0, 0).Event(0, Emitting(false));

    static AnimationClip Tapping() => new AnimationClip(Tap, 0.9f).Looping()
        .Fade(Hand, 1, 1).Move(Finger, (0, 30, -40), (0.35f, 0, 0), (0.5f, 0, 0), (0.9f, 30, -40))
        .Scale(Hand, (0, 1.1f), (0.35f, 0.85f), (0.5f, 0.85f), (0.9f, 1.1f))
        .Event(0, Emitting(false));

    static AnimationClip Trace(GesturePattern pattern)
    {
        // The strokes share DrawSeconds, each after a pause. One stroke runs from 0.3 to 1.5
        // seconds; two run from 0.3 to 0.9 and from 1.2 to 1.8.
        var turn = PauseSeconds + DrawSeconds / pattern.Strokes.Length;
        var end = turn * pattern.Strokes.Length;
        var clip = new AnimationClip(pattern.Name, end + PauseSeconds).Looping()
            .Fade(Hand, (0, 0), (PauseSeconds, 1), (end, 1), (end + PauseSeconds, 0));

        List<PointKeyframe> path = [];
        foreach (var (number, stroke) in pattern.Strokes.Index())
        {
            var (from, to) = (number * turn + PauseSeconds, (number + 1) * turn);
            // Spreads the points evenly over the stroke's time: the third of five falls halfway. A
            // stroke needs two points or more, since one would divide zero by zero.
            path.AddRange(stroke.Select((point, at) =>
                new PointKeyframe(float.Lerp(from, to, at / (stroke.Length - 1f)), point.X * Radius, point.Y * Radius, Ease.Linear)));
            clip.Event(from, Emitting(true)).Event(to, Emitting(false));
        }

        return clip.Move(Finger, [.. path]);
    }

    /// <summary>
    /// Clearing at the start of a stroke removes the line of the stroke or loop before.
    /// </summary>
    static Action<SceneObject> Emitting(bool isOn) => hand =>
    {
        var trail = hand.Child(FingerTrail).Require<Trail>();
        trail.IsEmitting = isOn;
        if (isOn)
            trail.Clear();
    };
}

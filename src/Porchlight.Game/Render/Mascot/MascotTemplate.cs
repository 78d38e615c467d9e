/*
 * Builds the mascot in two parts: Build gives the holder with the tap area and a ZuduRired, and
 * Figure is the template which that component clones under itself. Figure's Animator runs the
 * machine from Moods, whose looping moods and single cheers move the Body box and choose the
 * picture in it. ZuduRired steers the machine by name, so the cheers' clip names must match its
 * trigger lists.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Render;

/// <summary>Dodiz as the mascot, with a pose and a motion for each of his moods.</summary>
public static class MascotTemplate
{
    const float Width = 210, Height = 230;
    const string Body = "Body";
    const string Idle = "Idle", Worried = "Worried", Sad = "instantSadness";
    const float Blend = 0.08f;

    /// <summary>The pictures of all his poses, which any good move may call up.</summary>
    public static IEnumerable<string> Poses => Sprite.NamesIn("cast").Where(name => name.StartsWith("cast/dodiz-", StringComparison.Ordinal));

    /// <summary>The figure, with its feet at its origin.</summary>
    public static SceneObject Figure { get; } =
        Box("Dodiz", 0, 0, Box(Body, 0, 0, Picture("cast/dodiz-idle", Width, Height).Named("Pose").At(0, Height / 2)))
            .With(new Animator(Moods()));

    /// <summary>A mascot that can be poked, with its feet at its origin. Scale it to the room that there is.</summary>
    public static SceneObject Build() =>
        Box("Mascot", 0, 0, Box("Reach", Width, Height, TapArea("Poke").Out(out Button poke)).At(0, Height / 2))
            .With(new ZuduRired { button = poke });

    static StateMachine Moods()
    {
        var machine = new StateMachine(Idle)
            .State(Breathing(Idle, "idle", 2.6f), fromRest: true)
            .State(Breathing(Worried, "shy", 0.9f).Turn(Body, (0, 0), (0.22f, 2), (0.68f, -2), (0.9f, 0)), fromRest: true)
            .State(Breathing(Sad, "sad", 3.4f), fromRest: true)
            .On(Sad);
        // Each cheer starts on a trigger of its own name and ends in Idle, even when few moves are
        // left; the flag rule from Idle then leads back to Worried.
        foreach (var cheer in Cheers())
            machine.State(cheer, then: Idle, fromRest: true).On(cheer.Name, blend: Blend);
        return machine
            .When(ZuduRired.LowMovesFlag, true, from: Idle, to: Worried)
            .When(ZuduRired.LowMovesFlag, false, from: Worried, to: Idle);
    }

    /// <summary>
    /// Squashes are timed to the jumps: in action1 the body lands at 0.36 seconds and is flattest,
    /// at 0.94 of its height, at 0.4.
    /// </summary>
    static AnimationClip[] Cheers() =>
    [
        Posed("action1", "happy", 0.8f)
            .MoveY(Body, (0, 0), (0.18f, 20, Ease.OutQuad), (0.36f, 0, Ease.InQuad))
            .Squash(Body, (0, 1, 1), (0.14f, 0.96f, 1.05f), (0.4f, 1.06f, 0.94f), (0.6f, 1, 1)),
        Posed("action2", "pointing", 0.9f).Turn(Body, (0, 0), (0.2f, -6, Ease.OutBack), (0.65f, -4), (0.9f, 0)),
        Posed("combo1", "joy", 1.3f)
            .MoveY(Body, (0, 0), (0.22f, 44, Ease.OutQuad), (0.44f, 0, Ease.InQuad), (0.7f, 32, Ease.OutQuad), (0.92f, 0, Ease.InQuad))
            .Squash(Body, (0, 1, 1), (0.16f, 0.94f, 1.08f), (0.46f, 1.1f, 0.9f),
                (0.66f, 0.95f, 1.06f), (0.96f, 1.08f, 0.92f), (1.2f, 1, 1)),
        new AnimationClip("combo2", 1.4f)
            .Frames($"{Body}/Pose", "cast/dodiz-surprised", "cast/dodiz-joy", "cast/dodiz-joy", "cast/dodiz-happy")
            .Scale(Body, (0, 1), (0.15f, 1.1f, Ease.OutBack), (1.1f, 1.06f), (1.4f, 1))
            .Turn(Body, (0.3f, 0), (0.48f, 9), (0.7f, -9), (0.92f, 7), (1.14f, -4), (1.4f, 0)),
    ];

    /// <summary>
    /// The path must match the names of the box and the picture inside Figure.
    /// </summary>
    static AnimationClip Posed(string name, string pose, float seconds) =>
        new AnimationClip(name, seconds).Frames($"{Body}/Pose", $"cast/dodiz-{pose}");

    /// <summary>
    /// The stretch peaks halfway and ends at the scale it began with, so the loop does not jump:
    /// Idle, at 2.6 seconds, is tallest at 1.3.
    /// </summary>
    static AnimationClip Breathing(string name, string pose, float seconds) =>
        Posed(name, pose, seconds).Squash(Body, (0, 1, 1), (seconds / 2, 0.99f, 1.025f), (seconds, 1, 1)).Looping();
}

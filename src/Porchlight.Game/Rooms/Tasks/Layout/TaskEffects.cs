/*
 * Supplies the particle burst and the line that a task's animations and drawing use.
 */
namespace Porchlight.StoryTasks;

/// <summary>The sparkles and trails of a task.</summary>
static class TaskEffects
{
    /// <summary>
    /// One object for the whole program; TaskMotion clones it for each burst.
    /// </summary>
    public static SceneObject Sparkles { get; } = Kit.Box("Sparkles", 0, 0).With(new ParticleEmitter
    {
        Sprites = [Sprite.Load("fx/spark")],
        Colors = [Palette.Gold, Color.White],
        Bursts = [new(22)],
        Area = new(260, 200),
        Speed = (160, 480),
        Drag = 2,
        Lifetime = (0.5f, 0.9f),
        Size = (30, 70),
        SizeOverLife = Curve.Of((0, 0f), (0.2f, 1f), (1, 0f)),
    });

    /// <summary>
    /// A new trail starts switched off; GestureTask sets IsEmitting every frame, HandMotion through
    /// clip events.
    /// </summary>
    public static SceneObject Trail(Color color, float seconds) => Kit.Box("Trail", 0, 0).With(new Trail
    {
        Seconds = seconds,
        StartWidth = 26,
        EndWidth = 12,
        StartColor = color,
        EndColor = color with { A = 0.1f },
        IsEmitting = false,
    });
}

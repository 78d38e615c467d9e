namespace Porchlight.StoryTasks;

/// <summary>Something that the player does a number of times in a task.</summary>
public abstract class TaskInteraction : Asset
{
    public int repetitions { get; init; } = 1;
}

/// <summary>Tapping the blueprint.</summary>
public sealed class TapInteraction : TaskInteraction;

/// <summary>Drawing a shape.</summary>
public sealed class GestureInteraction : TaskInteraction
{
    /// <summary>The hand demonstrates the first.</summary>
    public required GesturePattern[] acceptedPatterns { get; init; }

    /// <summary>Counts a shape while the player is still drawing.</summary>
    public bool recognizePeriodically { get; init; }

    public float recognitionCooldown { get; init; } = 0.3f;

    /// <summary>The number of strokes in a drawing.</summary>
    public int touchesAllowed { get; init; } = 1;
}

/*
 * Holds a task file as Json.NET reads it; TaskTemplate then builds the scene from it. An unknown
 * key or a missing required one makes the reading fail, while other keys fall back to the defaults
 * here. Build() turns an interaction entry into the asset that the tasks play.
 */
using Newtonsoft.Json;

namespace Porchlight.StoryTasks;

/// <summary>A task's .template file, as content/rooms/README.md describes it.</summary>
[JsonObject(MissingMemberHandling = MissingMemberHandling.Error)]
public sealed class TaskLayout
{
    public string Kind { get; init; } = "";
    [JsonRequired] public float[] View { get; init; } = [];
    public string ZoomOn { get; init; } = "";
    public bool Rewarded { get; init; } = true;
    public InteractionLayout[] Interactions { get; init; } = [];
    public TaskPicture[] Scenery { get; init; } = [];
    /// <summary>
    /// In order of appearance: each counted repetition reveals the next one.
    /// </summary>
    public TaskPicture[] Steps { get; init; } = [];
    /// <summary>
    /// Excludes Interactions: TaskTemplate rejects a file with both or neither.
    /// </summary>
    public TaskPicture? Drag { get; init; }
}

/// <summary>A picture of a task file.</summary>
[JsonObject(MissingMemberHandling = MissingMemberHandling.Error)]
public sealed class TaskPicture
{
    [JsonRequired] public string Picture { get; init; } = "";
    [JsonRequired] public float[] At { get; init; } = [];
    public TaskFurnitureElement.ShowingType Showing { get; init; }
    public string[] Replaces { get; init; } = [];
    public TaskPicture[] AlongWith { get; init; } = [];
    /// <summary>
    /// Where a dragged picture starts; At is then its goal.
    /// </summary>
    public float[] From { get; init; } = [];
}

/// <summary>An interaction of a task file: tapping, unless it names gestures.</summary>
[JsonObject(MissingMemberHandling = MissingMemberHandling.Error)]
public sealed class InteractionLayout
{
    public int Repetitions { get; init; } = 1;
    public string[] Gestures { get; init; } = [];
    public bool WhileDrawing { get; init; }

    /// <summary>
    /// The stroke count comes from the first gesture alone: with two strokes there, touchesAllowed
    /// is 2 for the alternatives too.
    /// </summary>
    internal TaskInteraction Build() => Gestures is [var first, ..]
        ? new GestureInteraction
        {
            repetitions = Repetitions,
            acceptedPatterns = Array.ConvertAll(Gestures, GesturePattern.Named),
            touchesAllowed = GesturePattern.Named(first).Strokes.Length,
            recognizePeriodically = WhileDrawing,
        }
        : new TapInteraction { repetitions = Repetitions };
}

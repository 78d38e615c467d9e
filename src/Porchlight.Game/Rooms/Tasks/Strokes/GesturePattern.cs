namespace Porchlight.StoryTasks;

/// <summary>A shape that the player can be asked to draw, as strokes in a square from -1 to 1 with y up.</summary>
public sealed class GesturePattern(string name, params Vector2[][] strokes) : Asset
{
    const int CircleSides = 24;

    public static IReadOnlyList<GesturePattern> All { get; } =
    [
        new("Circle", [[.. Enumerable.Range(0, CircleSides + 1).Select(corner => OnCircle(MathF.Tau * corner / CircleSides))]]),
        new("Zigzag", [[new(-1, 0.8f), new(-0.5f, -0.8f), new(0, 0.8f), new(0.5f, -0.8f), new(1, 0.8f)]]),
        new("Swipe", [[new(-1, 0), new(1, 0)]]),
        new("Cross", [new(-1, 1), new(1, -1)], [new(1, 1), new(-1, -1)]),
        // Rubbing back and forth, as one cleans a pane or dusts a shelf, whichever way the hand goes.
        new("Rub", [[new(-1, 0), new(1, 0), new(-1, 0), new(1, 0)]]) { AnyDirection = true },
    ];

    public string Name => name;

    /// <summary>Drawn at any slant: the drawing is turned to lie as the pattern does before they are compared.</summary>
    public bool AnyDirection { get; init; }

    public Vector2[][] Strokes => strokes;

    public static GesturePattern Named(string name) =>
        All.FirstOrDefault(pattern => pattern.Name == name) ?? throw new InvalidDataException($"\"{name}\" is no gesture.");

    static Vector2 OnCircle(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));
}

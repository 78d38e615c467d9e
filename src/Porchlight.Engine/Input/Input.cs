namespace Porchlight.Engine;

/// <summary>The pointer and the keys as they stand in this frame. Positions are points of the <see cref="Screen"/>.</summary>
public static partial class Input
{
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> pressed = [];
    static readonly List<Key> strokes = [];

    public static Vector2 PointerPosition { get; private set; }
    public static Vector2 PointerDelta { get; private set; }
    public static bool PointerHeld { get; private set; }

    /// <summary>True in the frame of the press. A press and its release never share a frame.</summary>
    public static bool PointerPressed { get; private set; }

    public static bool PointerReleased { get; private set; }

    /// <summary>Notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    /// <summary>The keys that went down in this frame, with the repeats of a held key, for editing text.</summary>
    public static IReadOnlyList<Key> KeyStrokes => strokes;

    /// <summary>The held pointer is the only finger, and still counts in the frame in which it lifts.</summary>
    public static int TouchCount => PointerHeld || PointerReleased ? 1 : 0;

    static TouchPhase PointerPhase =>
        PointerPressed ? TouchPhase.Began
        : PointerReleased ? TouchPhase.Ended
        : PointerDelta == Vector2.Zero ? TouchPhase.Stationary
        : TouchPhase.Moved;

    public static Touch GetTouch(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, TouchCount);
        return new(0, PointerPosition, PointerPressed ? default : PointerDelta, PointerPhase);
    }

    public static bool IsHeld(Key key) => held.Contains(key);

    public static bool WasPressed(Key key) => pressed.Contains(key);
}

namespace Porchlight.Rooms;

/// <summary>Reads the finger on the screen, or in a development build the pointer even while it only hovers.</summary>
public static class InputInfo
{
    public static Vector3 lastTouch { get; private set; }

    public static Touch? FindCurrentTouch() => Input.TouchCount > 0 ? Input.GetTouch(0) : null;

    public static CurrentInputInfo ConstructInputInfo() =>
        Application.IsDevelopmentBuild ? FromPointer()
        : FindCurrentTouch() is { } touch ? new(touch.Phase, touch.Position.WithZ())
        : default;

    /// <summary>How far back the finger was at the last call, in fractions of the screen.</summary>
    public static Vector2 GetTouchDiff()
    {
        var input = ConstructInputInfo();
        var difference = input.phase == TouchPhase.Moved ? (lastTouch - input.position).XY() / Screen.Size : Vector2.Zero;
        if (input.phase is TouchPhase.Began or TouchPhase.Moved)
            lastTouch = input.position;
        return difference;
    }

    static CurrentInputInfo FromPointer() =>
        new(Input.PointerHeld && !Input.PointerPressed ? TouchPhase.Moved : TouchPhase.Began, Input.PointerPosition.WithZ());

    /// <summary>A touch, in screen points and in fractions of the screen.</summary>
    public readonly record struct CurrentInputInfo(TouchPhase phase, Vector3 position)
    {
        public Vector2 inScreenPos => position.XY() / Screen.Size;
    }
}

using Porchlight.Common.GameUI;

namespace Porchlight.Common.Gameplay;

/// <summary>What a finger is doing, and where on the screen.</summary>
public readonly record struct CurrentInputInfo(TouchPhase phase, Vector2 position)
{
    public bool TouchDetected() => phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}

/// <summary>Reads the pointer that holds the player's press area.</summary>
/// <remarks>
/// A desktop has the mouse alone, so the area is read as a mouse: Began in the frame of the press, Moved while the button is
/// held, whether or not it moves, and Ended in the frame of the release.
/// </remarks>
public static class PlayerInputInfo
{
    public static SimpleRepeatButton? inputArea { get; set; }

    public static CurrentInputInfo inputInfo => inputArea is { pressed: true }
        ? new(MousePhase, Input.PointerPosition)
        : new(TouchPhase.Canceled, Vector2.Zero);

    static TouchPhase MousePhase =>
        Input.PointerPressed ? TouchPhase.Began
        : Input.PointerHeld ? TouchPhase.Moved
        : TouchPhase.Ended;
}

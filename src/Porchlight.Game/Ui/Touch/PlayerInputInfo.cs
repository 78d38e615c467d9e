using Porchlight.Common.GameUI;

namespace Porchlight.Common.Gameplay;

/// <summary>What a finger is doing, and where on the screen.</summary>
public readonly record struct CurrentInputInfo(TouchPhase phase, Vector2 position)
{
    public bool TouchDetected() => phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}

/// <summary>Reads the finger that holds the player's press area.</summary>
public static class PlayerInputInfo
{
    public static SimpleRepeatButton? inputArea { get; set; }

    public static CurrentInputInfo inputInfo => inputArea is { pressed: true } && Input.TouchCount > 0
        ? new(Input.GetTouch(0).Phase, Input.GetTouch(0).Position)
        : new(TouchPhase.Canceled, Vector2.Zero);
}

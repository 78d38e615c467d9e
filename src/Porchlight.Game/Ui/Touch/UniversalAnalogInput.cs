/*
 * Polls the press area and drives the stick's touch hooks from it. CalculatePosition is the step
 * as well as the answer: it compares the press with the remembered touch, then starts, continues
 * or ends it. IsInDeadZone takes that step too, while IsTouching reports the state left by the
 * last one.
 */
using Porchlight.Common.GameUI;

namespace Porchlight.Common.Gameplay;

/// <summary>Turns an on-screen stick and the press area under it into two axes from -1 to 1.</summary>
public sealed class UniversalAnalogInput(AnalogController? analog, SimpleRepeatButton analogStick)
{
    Vector2 analogPosition;
    bool touching;

    public bool IsStickPressed => analogStick.pressed;

    public Vector2 CalculatePosition()
    {
        if (!analog.Exists())
            return Vector2.Zero;

        if (!IsStickPressed)
            EndTouch(analog);
        else if (touching)
            ContinueTouch(analog);
        else
            StartTouch(analog);
        return analogPosition;
    }

    /// <summary>The size is compared with the squared length.</summary>
    public bool IsInDeadZone(float deadZoneSize) => CalculatePosition().LengthSquared() < deadZoneSize;

    public bool IsTouching() => touching;

    public bool IsCorrectTouchDown() => IsStickPressed;

    public bool IsCorrectTouchUp() => Input.PointerReleased;

    public Vector2 GetStickAnchor() => analogStick.Owner.Rect.AnchorMax;

    public bool IsAnalogNull() => !analog.Exists();

    void StartTouch(AnalogController stick)
    {
        touching = true;
        stick.UpdateAnalogControllerPosition();
        // The axes stay at zero in this step; they follow the finger from the next one.
        stick.OnTouchStart(Input.PointerPosition);
    }

    void ContinueTouch(AnalogController stick)
    {
        // Must come before the subtraction, because a stick may refresh its centre here.
        stick.OnTouchContinue();
        stick.SetGaugePosition(Input.PointerPosition - stick.center);
        // Reads the clamped anchor back: 0.9 gives (0.9 - 0.5) / 0.4 = 1.
        analogPosition = (stick.gaugeTransform.Rect.AnchorMin - new Vector2(0.5f)) / AnalogController.MAX_GAUGE_ANCHOR_OFFSET;
    }

    void EndTouch(AnalogController stick)
    {
        stick.SetGaugeCenterPositon();
        // Runs once per touch, or a fading stick would restart its fade on every idle call.
        if (touching)
            stick.OnTouchEnd();
        (touching, analogPosition) = (false, Vector2.Zero);
    }
}

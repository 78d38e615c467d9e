/*
 * Moves a stick's knob by setting its anchors around the middle of its parent, from a finger
 * offset in screen points. The touch methods are empty hooks for subclasses, called by whoever
 * polls the finger. The center property is as fresh as the last UpdateAnalogControllerPosition, so
 * call that before reading it.
 */
namespace Porchlight.Common.GameUI;

/// <summary>An on-screen stick, whose knob follows the finger within a fixed radius.</summary>
public class AnalogController : Component
{
    public const float MAX_GAUGE_ANCHOR_OFFSET = 0.4f;

    const float INDICATOR_TRESHOLD = 10;
    const float FINGER_TO_GAUGE_DIVIDER = 1.2f;

    public required SceneObject gaugeTransform;
    public bool useIndicators;
    public Image? leftIndicator;
    public Image? rightIndicator;
    public Image? upIndicator;
    public Image? downIndicator;
    public float indicatorPressedAlpha = 0.8f;
    public float indicatorReleasedAlpha = 0.4f;

    /// <summary>In points of the screen.</summary>
    public Vector2 center { get; private set; }

    public static void SetAlpha(Image? image, float alpha) => image?.Alpha = alpha;

    public virtual void OnTouchStart(Vector2 position) { }

    public virtual void OnTouchContinue() { }

    public virtual void OnTouchEnd() { }

    public virtual SceneObject CenterTransform() => Owner;

    public virtual Rect GetGaugeRect() => CenterTransform().Rect.Local;

    public void SetFingerOffset(Vector2 offset) => SetGaugePosition(offset);

    public void SetGaugeCenterPositon() => SetGaugePosition(Vector2.Zero);

    public void SetGaugePosition(Vector2 offset)
    {
        // Turns screen points into a fraction of the gauge: a push of 48 on a gauge 200 wide at
        // scale 1 gives 48 / 200 / 1.2 = 0.2.
        var shift = offset / GetGaugeRect().Size / FINGER_TO_GAUGE_DIVIDER / Manager.Get<CanvasManager>().canvas.ScaleFactor;
        // Limiting the length, not the separate axes, keeps the direction and makes the range a
        // circle. A zero offset never reaches Normalize, which would yield NaN.
        if (shift.Length() > MAX_GAUGE_ANCHOR_OFFSET)
            shift = Vector2.Normalize(shift) * MAX_GAUGE_ANCHOR_OFFSET;
        gaugeTransform.Rect.AnchorMin = gaugeTransform.Rect.AnchorMax = new Vector2(0.5f) + shift;

        if (!useIndicators)
            return;
        // Uses the raw offset in screen points, before clamping, so a diagonal push can light two
        // indicators.
        Indicate(leftIndicator, -offset.X);
        Indicate(rightIndicator, offset.X);
        Indicate(downIndicator, -offset.Y);
        Indicate(upIndicator, offset.Y);
    }

    public void UpdateAnalogControllerPosition() => center = Canvas.ScreenCenterOf(CenterTransform());

    protected override void OnCreated() => SetGaugeCenterPositon();

    void Indicate(Image? indicator, float push) =>
        SetAlpha(indicator, push > INDICATOR_TRESHOLD ? indicatorPressedAlpha : indicatorReleasedAlpha);
}

/*
 * Fades the knob and its background in on touch and out on release, through an animation that
 * keeps calling ChangeBackgroundColor. A stored preference remembers the first touch, which
 * decides whether a new stick starts visible or hidden.
 */
namespace Porchlight.Common.GameUI;

/// <summary>A stick that, once the player has found it, shows only while it is touched. It can jump to the finger.</summary>
public sealed class FadingAnalogController : AnalogController
{
    const string ANALOG_TOUCHED = "analog.touched";
    const float FadeSeconds = 0.2f;

    public required Image fadingBackground;
    public required SceneObject gaugeRect;
    public float backgroundTransparency = 0.5f;
    public bool allowMove;

    SceneObject? currentAnimation;

    static bool analogTouched { get => Preferences.GetInt(ANALOG_TOUCHED) == 1; set => Preferences.SetInt(ANALOG_TOUCHED, value ? 1 : 0); }

    public override void OnTouchStart(Vector2 position)
    {
        analogTouched = true;
        Fade(0, 1);
        if (!allowMove)
            return;

        gaugeRect.LocalPosition = new(Canvas.ScreenToLocal(gaugeRect.Parent!, position), 0);
        SetGaugeCenterPositon();
    }

    /// <summary>
    /// OnTouchStart may have moved the gauge after the caller measured its centre, so it is
    /// measured again here, before the caller works out the finger's offset.
    /// </summary>
    public override void OnTouchContinue() => UpdateAnalogControllerPosition();

    public override void OnTouchEnd() => Fade(1, 0);

    public override SceneObject CenterTransform() => gaugeRect;

    public void ChangeBackgroundColor(float value)
    {
        // A fade still running can call this after the stick has been destroyed.
        if (!this.Exists())
            return;

        SetAlpha(fadingBackground, backgroundTransparency * value);
        SetAlpha(gaugeTransform.Find<Image>(), value);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ChangeBackgroundColor(analogTouched ? 0 : 1);
    }

    void Fade(float from, float to)
    {
        // A tap shorter than the fade would otherwise leave two animations writing opposite
        // alphas.
        currentAnimation.DestroyIfNotNull();
        currentAnimation = FloatAnimator.CreateNewAnimation(ChangeBackgroundColor, from, to, FadeSeconds);
    }
}

namespace Porchlight.Ui;

/// <summary>
/// Lets a button's click count only for a press that began once the button was armed, so that the second click of a double click
/// cannot press a button that the first click brought up under the pointer.
/// </summary>
public sealed class FreshPress : Component, IPointerDownListener
{
    float armedAt = float.PositiveInfinity;
    bool pressBeganArmed;
    Tween? arming;

    public bool IsArmed => Clock.RealTime >= armedAt;

    /// <summary>Makes the button inert for a while, and then lets it take presses again.</summary>
    public void ArmAfter(float seconds)
    {
        var button = Owner.Require<Button>();
        (armedAt, pressBeganArmed, button.Interactable) = (Clock.RealTime + seconds, false, false);
        arming?.Kill();
        arming = Tween.Pause(Owner, seconds).InRealTime().Then(() => button.Interactable = true);
    }

    /// <summary>Answers, once, whether the click that is being handled ends a press that began while the button was armed.</summary>
    public bool TakeClick()
    {
        var takes = pressBeganArmed;
        pressBeganArmed = false;
        return takes;
    }

    void IPointerDownListener.OnPointerDown(PointerEvent pointer) => pressBeganArmed = IsArmed;
}

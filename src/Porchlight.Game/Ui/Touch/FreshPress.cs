namespace Porchlight.Ui;

/// <summary>
/// Lets a button's click count only for a press that began once the button was armed, so that the second click of a double click
/// cannot press a button that the first click brought up under the pointer.
/// </summary>
public sealed class FreshPress : Component, IPointerDownListener
{
    // Public, so that a copy of the button made while it waits (a tutorial lifts one) waits as well.
    public float armedAt = float.NegativeInfinity;
    public bool waiting;

    bool pressBeganArmed;

    public bool IsArmed => Clock.RealTime >= armedAt;

    Button Button => field ??= Owner.Require<Button>();

    /// <summary>Makes the button inert for a while, and then lets it take presses again.</summary>
    public void ArmAfter(float seconds)
    {
        (armedAt, waiting, pressBeganArmed) = (Clock.RealTime + seconds, true, false);
        Button.Interactable = false;
    }

    /// <summary>Leaves the button as it is now, for one that has been switched off for good.</summary>
    public void StopWaiting() => waiting = false;

    /// <summary>Answers, once, whether the click that is being handled ends a press that began while the button was armed.</summary>
    public bool TakeClick()
    {
        var takes = pressBeganArmed;
        pressBeganArmed = false;
        return takes;
    }

    protected override void OnUpdate()
    {
        if (!waiting || !IsArmed)
            return;
        waiting = false;
        Button.Interactable = true;
    }

    void IPointerDownListener.OnPointerDown(PointerEvent pointer) => pressBeganArmed = IsArmed;
}

namespace Porchlight.Common.GameUI;

/// <summary>An area that counts as pressed while a finger rests on it, wherever that finger came down.</summary>
public sealed class SimpleRepeatArea : PressTint, IPointerEnterListener, IPointerExitListener
{
    bool isUnderPointer;

    public void OnPointerEnter(PointerEvent pointer) => isUnderPointer = true;

    public void OnPointerExit(PointerEvent pointer) => isUnderPointer = false;

    protected override void OnUpdate()
    {
        var isTouched = isUnderPointer && Input.PointerHeld;
        if (isTouched == pressed)
            return;

        (pressed, fingerId) = (isTouched, isTouched ? CurrentFinger : NoFinger);
        Tint(isTouched);
    }
}

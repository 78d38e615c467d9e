namespace Porchlight.Engine;

/// <summary>A widget that the player operates. It needs a ray target on or below its object, and leaves its looks to others.</summary>
public abstract class Control : Component, IPointerEnterListener, IPointerExitListener, IPointerDownListener, IPointerUpListener, IHasCursor
{
    bool isUnderPointer;
    bool isHeld;

    public bool Interactable { get; set; } = true;

    /// <summary>True when neither the control's own switches nor a group above it keep it from reacting.</summary>
    public bool IsUsable => Interactable && IsRunning && CanvasGroup.AllowsInteraction(Owner);

    public bool IsHovered => isUnderPointer && IsUsable;
    public bool IsPressed => isHeld && IsHovered;

    CursorShape IHasCursor.Cursor => IsUsable ? UsableCursor : CursorShape.Arrow;

    private protected virtual CursorShape UsableCursor => CursorShape.Hand;

    void IPointerEnterListener.OnPointerEnter(PointerEvent pointer) => isUnderPointer = true;

    void IPointerExitListener.OnPointerExit(PointerEvent pointer) => isUnderPointer = false;

    void IPointerUpListener.OnPointerUp(PointerEvent pointer) => isHeld = false;

    void IPointerDownListener.OnPointerDown(PointerEvent pointer)
    {
        isUnderPointer = true;
        isHeld = IsUsable;
        if (isHeld)
            OnPressed(pointer);
    }

    protected override void OnDisabled() => isUnderPointer = isHeld = false;

    private protected virtual void OnPressed(PointerEvent pointer) { }
}

namespace Porchlight.Engine;

/// <summary>A control that is clicked by pressing and releasing the pointer over it.</summary>
public class Button : Control, IClickListener
{
    public readonly Signal Clicked = new();

    public virtual void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            Clicked.Raise();
    }
}

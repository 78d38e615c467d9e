namespace Porchlight.Engine;

// Enter and exit reach every object above the one under the pointer. Any other event stops at the nearest object that handles it.

public interface IPointerEnterListener
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitListener
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IPointerDownListener
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUpListener
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickListener
{
    void OnClick(PointerEvent pointer);
}

public interface IBeginDragListener
{
    void OnBeginDrag(PointerEvent pointer);
}

public interface IDragListener
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDragListener
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IScrollListener
{
    void OnScroll(PointerEvent pointer);
}

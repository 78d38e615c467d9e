namespace Porchlight.Engine;

/// <summary>Turns the pointer's state into events for the widgets under it.</summary>
public static class Pointer
{
    const float DragThreshold = 12;

    static readonly List<SceneObject> entered = [];
    static SceneObject? pressed;
    static SceneObject? clickable;
    static SceneObject? draggable;
    static Vector2 pressPosition;

    /// <summary>While off, widgets get no new events, and a press under way ends without a click.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The topmost ray target under the pointer in this frame.</summary>
    public static SceneObject? Target { get; private set; }

    public static bool IsDragging { get; private set; }

    /// <summary>The cursor that the host should show.</summary>
    public static CursorShape Cursor => Target.NearestWith<IHasCursor>()?.FindEnabled<IHasCursor>()?.Cursor ?? CursorShape.Arrow;

    static PointerEvent Current => new(Input.PointerPosition, Input.PointerDelta, pressPosition, Input.Wheel, Target);

    /// <summary>The topmost ray target at a point of the screen.</summary>
    public static Graphic? RayCast(Vector2 screenPoint) => RayCaster.Cast(screenPoint) is [.., var top] ? top : null;

    /// <summary>Every ray target at a point of the screen, the topmost first.</summary>
    public static List<Graphic> RayCastAll(Vector2 screenPoint) => [.. Enumerable.Reverse(RayCaster.Cast(screenPoint))];

    /// <summary>The object that a click at a point of the screen would reach.</summary>
    public static SceneObject? ClickReceiverAt(Vector2 screenPoint) => (RayCast(screenPoint)?.Owner).NearestWith<IClickListener>();

    internal static void Dispatch()
    {
        Target = Enabled ? RayCast(Input.PointerPosition)?.Owner : null;
        UpdateHover();

        if (!Enabled || Input.PointerReleased)
            Release();
        else if (Input.PointerPressed)
            Press();
        else if (Input.PointerHeld && Input.PointerDelta != Vector2.Zero)
            Drag();

        if (Input.Wheel != Vector2.Zero)
            Send<IScrollListener>(Target.NearestWith<IScrollListener>(), static (l, e) => l.OnScroll(e));
    }

    static void UpdateHover()
    {
        for (var i = entered.Count - 1; i >= 0; i--)
        {
            if (Target?.IsInside(entered[i]) == true)
                continue;
            Send<IPointerExitListener>(entered[i], static (l, e) => l.OnPointerExit(e));
            entered.RemoveAt(i);
        }

        Enter(Target);
    }

    static void Enter(SceneObject? node)
    {
        if (node is null)
            return;
        Enter(node.Parent);
        if (entered.Contains(node))
            return;
        entered.Add(node);
        Send<IPointerEnterListener>(node, static (l, e) => l.OnPointerEnter(e));
    }

    // A control that does not react yet when the press begins gets no click from it, even if it wakes before the release: the
    // second press of a double click must not reach a button that the first one brought up.
    static void Press()
    {
        pressPosition = Input.PointerPosition;
        clickable = Target.NearestWith<IClickListener>();
        if (clickable?.Find<Control>() is { IsUsable: false })
            clickable = null;
        draggable = Target.NearestWith<IDragListener>();
        pressed = Target.NearestWith<IPointerDownListener>() ?? Target.NearestWith<IPointerUpListener>();
        Send<IPointerDownListener>(pressed, static (l, e) => l.OnPointerDown(e));
    }

    static void Drag()
    {
        if (draggable is null)
            return;
        if (!IsDragging && Vector2.Distance(Input.PointerPosition, pressPosition) >= DragThreshold)
            BeginDrag();
        if (IsDragging)
            Send<IDragListener>(draggable, static (l, e) => l.OnDrag(e));
    }

    // Scrolling a list must not click the button on which the finger came down.
    static void BeginDrag()
    {
        IsDragging = true;
        clickable = null;
        if (pressed != draggable)
            EndPress();
        Send<IBeginDragListener>(draggable, static (l, e) => l.OnBeginDrag(e));
    }

    static void Release()
    {
        var isClick = clickable == Target.NearestWith<IClickListener>();
        EndPress();
        if (isClick)
            Send<IClickListener>(clickable, static (l, e) => l.OnClick(e));
        if (IsDragging)
            Send<IEndDragListener>(draggable, static (l, e) => l.OnEndDrag(e));
        (clickable, draggable, IsDragging) = (null, null, false);
    }

    static void EndPress()
    {
        Send<IPointerUpListener>(pressed, static (l, e) => l.OnPointerUp(e));
        pressed = null;
    }

    static void Send<T>(SceneObject? receiver, Action<T, PointerEvent> call) where T : class
    {
        for (var i = 0; i < receiver?.Components.Count; i++)
        {
            if (receiver.Components[i] is { IsRunning: true } and T listener)
                Log.Guard((call, listener), static sending => sending.call(sending.listener, Current));
        }
    }
}

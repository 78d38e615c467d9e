/*
 * Notes where the panel and pointer stood when a drag began, and works out each later position
 * from that start, so clamping at an edge does not shift the grip.
 */
namespace Porchlight.Ui;

/// <summary>Lets the pointer drag a panel about inside an area.</summary>
public sealed class DragableUI : Component, IBeginDragListener, IDragListener
{
    public required SceneObject dragObject;
    public required SceneObject dragArea;

    Vector2 originalLocalPointerPosition;
    Vector3 originalPanelLocalPosition;

    public void OnBeginDrag(PointerEvent pointer) =>
        (originalPanelLocalPosition, originalLocalPointerPosition) = (dragObject.LocalPosition, pointer.PositionIn(dragArea));

    public void OnDrag(PointerEvent pointer)
    {
        var wanted = originalPanelLocalPosition.XY() + pointer.PositionIn(dragArea) - originalLocalPointerPosition;
        // With an area from -400 to 400 and a panel from -100 to 100, x stays within -300 to 300.
        var (area, panel) = (dragArea.Rect.Local, dragObject.Rect.Local);
        dragObject.LocalPosition = Vector2.Clamp(wanted, area.Min - panel.Min, area.Max - panel.Max).WithZ(originalPanelLocalPosition.Z);
    }
}

/*
 * Enlarges and shifts the room by a share between 0 and 1, which one setZoom closure applies both
 * ways. ZoomIn() records the resting place, and EndZoom() puts it back.
 */
namespace Porchlight.StoryTasks;

// Leans the room towards the thing that is worked on, and back again.
public partial class StoryTaskManager
{
    public string objectIDToZoomOn = "";
    public float zoomAmount = 1.2f;
    public float zoomDuration = 0.5f;
    public float zoomMultiplier = 3;

    Action<float>? setZoom;
    SceneObject? zoomTween;

    protected override void OnDestroyed() => EndZoom();

    void ZoomIn()
    {
        if (objectIDToZoomOn.Length == 0 || roomTransform?.FindChildRecursively(objectIDToZoomOn) is not { } objectToZoomOn)
        {
            // The start dialogue waits for this signal, so it is raised even with nothing to zoom
            // on.
            OnZoomFinished.Raise();
            return;
        }

        var room = roomTransform;
        var (restScale, restPlace) = (room.LocalScale, room.LocalPosition);
        var away = room.Rect.Local.Center - objectToZoomOn.Position.XY();
        // The push grows with the square of the distance: an away of (3, 4) has length 5 and adds
        // (15, 20) before zoomMultiplier.
        var place = ((room.Position.XY() + away * away.Length()) * zoomMultiplier).WithZ();
        setZoom = share =>
        {
            if (!room.Exists())
                return;
            room.LocalScale = restScale * float.Lerp(1, zoomAmount, share);
            room.LocalPosition = Vector3.Lerp(restPlace, place, share);
        };
        zoomTween = FloatAnimator.CreateNewAnimation(setZoom, 0, 1, zoomDuration, OnZoomFinished.Raise);
    }

    void ZoomOut()
    {
        if (setZoom is not null)
            zoomTween = FloatAnimator.CreateNewAnimation(setZoom, 1, 0, zoomDuration);
    }

    void EndZoom()
    {
        // The tween goes first, or it could move the room again after the reset.
        zoomTween?.Destroy();
        setZoom?.Invoke(0);
        (zoomTween, setZoom) = (null, null);
    }
}

namespace Porchlight.Level;

// The slides belong to the extension, so that none goes on into the next level.
public sealed partial class MultiLevel
{
    const float ApproachSeconds = 2;
    const float SlideSeconds = 1;

    static readonly Vector2 ApproachOffset = new(-10, -10);

    static SceneObject CameraObject => GameCamera.camera.Owner;

    /// <summary>Where the camera has to stand to show a sublevel at the place on the screen that the one in play asks for.</summary>
    public static Vector2 GetCenterOfSlots(int sublevelIndex)
    {
        var points = LevelDesign.selected.GetSlotPositionsWithSublevelIndex(sublevelIndex).DefaultIfEmpty().ToList();
        var middle = (points.Aggregate(Vector2.Min) + points.Aggregate(Vector2.Max)) / 2;
        var framing = Session.CurrentSublevel ?? Session.design;
        return middle + new Vector2(0.5f - framing.xPos, 0.5f - framing.yPos) * GameCamera.camera.ViewSize;
    }

    /// <summary>Shows every sublevel, from the last to the first.</summary>
    public static void InitialCameraSlide_Auto(Action callback)
    {
        var sublevels = LevelDesign.selected.SublevelDesigns;
        var last = sublevels.Count - 1;
        GameCamera.main.GetValidPosition(sublevels[0]);
        minigameConnector?.InitialAdaptShaderToSublevel(last);

        var centre = GetCenterOfSlots(last);
        CameraObject.Position = (centre + ApproachOffset).WithZ();
        Instance!.Slide(centre, ApproachSeconds, Ease.OutQuad, () => MoveCameraToSublevel(last - 1, callback));
    }

    /// <summary>Visits a sublevel and all before it.</summary>
    public static void MoveCameraToSublevel(int index, Action? callback)
    {
        if (index < 0)
        {
            minigameConnector?.SettleMask();
            callback?.Invoke();
            return;
        }

        minigameConnector?.AdaptShaderToSublevel(index, instant: false);
        Instance!.Slide(GetCenterOfSlots(index), SlideSeconds, Ease.OutSine, () => MoveCameraToSublevel(index - 1, callback));
    }

    // Mask and goal are worked out at the size that the camera will have when it arrives.
    void SlideTo(LevelDesign sublevel)
    {
        var framing = GameCamera.main;
        var (size, newSize) = (framing.GetCameraSize(), framing.GetSizeForScale(sublevel.scale));
        framing.SetCameraSize(newSize);
        minigameConnector?.AdaptShaderToSublevel();
        var centre = GetCenterOfSlots(Session.currentSublevelIndex);
        framing.SetCameraSize(size);

        Slide(centre, SlideSeconds, Ease.OutQuad, OnSublevelSlideComplete);
        StartRoutine(framing.ScaleCamera(newSize, SlideSeconds));
    }

    void Slide(Vector2 to, float seconds, Ease ease, Action then) =>
        Tween.Value(this, CameraObject.Position, to.WithZ(), seconds, static point => CameraObject.Position = point, ease).Then(then);
}

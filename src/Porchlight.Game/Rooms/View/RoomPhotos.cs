namespace Porchlight.Rooms;

/// <summary>Photographs the room on screen for its outro, using a copy of the room camera and all below it.</summary>
public static class RoomPhotos
{
    const string PhotobombName = "Photobomb";
    const float Tilt = 10;
    const float Zoom = 1.2f;

    // A photo frames a square of the stage as high as all that is painted, so that it takes in the pieces that stand at the sides.
    const float Framing = 1080f / 1440;

    static readonly Vector3 outOfSight = new(-300, 0, 0);

    /// <summary>Tobbet leaning into the last photo. It waits, switched off, on the room canvas.</summary>
    public static SceneObject Photobomb() => Kit.Box(PhotobombName, 728, 1118).With(new Image { KeepsAspect = true, IsRayTarget = false })
        .At(290, -330).Turned(14).Inactive();

    /// <summary>The square in the middle of what a camera sees.</summary>
    public static Texture RenderCamera(Camera camera) => Texture.CaptureCamera(camera, (int)Screen.Height, (int)Screen.Height);

    internal static IEnumerator Take(LevelData room, Action<Texture[]> onFinish)
    {
        var studio = CopyRoomCamera();
        var camera = studio.Require<Camera>();
        var view = studio.FindInChildren<LevelRepresentationCanvas>(includeInactive: true)!.Owner;
        view.Active = true;
        view.Scaled(Framing);
        yield return Wait.EndOfFrame;

        var after = RenderCamera(camera);
        yield return Wait.EndOfFrame;

        var selfie = TakeSelfie(camera, view);
        room.SetDataOverride(new());
        ReplaceWithEmptyRoom(view, room);
        yield return Wait.EndOfFrame;

        room.ClearDataOverride();
        var before = RenderCamera(camera);
        studio.Destroy();
        onFinish([before, after, selfie]);
    }

    static SceneObject CopyRoomCamera()
    {
        var studio = UtilScript.get.roomCamera.Owner.Copy();
        foreach (var part in studio.Tree())
            part.Tag = null;

        // The copy is only ever drawn on demand.
        studio.Require<Camera>().Enabled = false;
        (studio.Active, studio.LocalPosition) = (true, outOfSight);
        return studio.Spawn();
    }

    static Texture TakeSelfie(Camera camera, SceneObject view)
    {
        var photobomb = camera.Owner.FindChildRecursively(PhotobombName)!;
        photobomb.Require<Image>().Sprite = StoryManager.instance.charactersRepo.GetPose("Tobbet", "happy");
        photobomb.Active = true;
        photobomb.MoveToFront();
        view.Turned(Tilt).Scaled(Zoom);

        var photo = RenderCamera(camera);
        photobomb.Active = false;
        return photo;
    }

    static void ReplaceWithEmptyRoom(SceneObject view, LevelData room)
    {
        var empty = room.GetTemplate()!.Clone(view.Parent).Named("photo_copy").Scaled(Framing).Require<LevelRepBase>();
        empty.AtCreation();
        empty.EnableBasicFurniture();
        view.Destroy();
    }
}

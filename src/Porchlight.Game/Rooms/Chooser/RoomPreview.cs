using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>The frame for a room's preview. Until it is given one, it shows furniture under dust sheets.</summary>
static class RoomPreview
{
    public static SceneObject Build(float width, out Image picture) =>
        Inset(width + 16, width * 0.75f + 16,
            Surface("ui/rounded", width, width * 0.75f, Picture("hub/unseen-room", 0, 0).Stretched().Out(out picture))
                .With(new PictureMask()))
            .Named("Preview");
}

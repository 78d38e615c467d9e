/*
 * Photographs the room at quarter scale, blurs it and fades the picture in as a backdrop. Init
 * fills the static texture only while it is empty, so a MakeBlur call made beforehand decides what
 * is shown, and OnFinish fades the picture out without dropping that texture.
 */
namespace Porchlight.Story;

/// <summary>A blurred snapshot of the room behind a dialogue.</summary>
public sealed class BlurBackground : DBackground
{
    public const string Name = "blur";

    const float SnapshotScale = 0.25f;
    const float FadeSeconds = 1;
    const float Overhang = 6;

    public required RawImage image;

    /// <summary>Taken once for a dialogue, and forgotten when its stage goes.</summary>
    public static Texture? backedUpTexture { get; set; }

    public static void MakeBlur(Camera? camera)
    {
        if (camera.Exists())
            backedUpTexture ??= TextureBlur.FastBlur(Texture.CaptureCamera(camera, SnapshotScale), radius: 2, iterations: 2);
    }

    public override void Init(BackgroundInit? start, Action? onShown)
    {
        var camera = (start as CameraBack)?.camera ?? CameraCache.GetTaggedCamera(MainScene.RoomCameraTag);
        MakeBlur(camera);
        (image.Texture, image.Alpha) = (backedUpTexture, 0);
        image.Owner.Rect.SizeDelta = new(Overhang, 0);
        // The fade runs on real time, so stopped game time does not hold it up; with no camera it
        // takes 0.5 seconds instead of 1.
        image.FadeTo(1, camera.Exists() ? FadeSeconds : FadeSeconds / 2, Ease.InOutQuad).InRealTime().Then(() => onShown?.Invoke());
    }

    public override void OnFinish(Action? onFinish)
    {
        image.KillTweens();
        image.FadeTo(0, FadeSeconds, Ease.InOutQuad).Then(() => onFinish?.Invoke());
    }

    public sealed record CameraBack(Camera? camera) : BackgroundInit;
}

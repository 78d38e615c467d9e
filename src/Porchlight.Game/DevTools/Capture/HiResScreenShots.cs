using System.Globalization;

namespace Porchlight.DevTools;

/// <summary>Saves what a camera sees as a PNG file, on request or on the K key. That key tests no flag: keep it out of shipped scenes.</summary>
public sealed class HiResScreenShots : SceneSingleton<HiResScreenShots>
{
    static readonly (int Width, int Height) fullSize = (3840, 2160);
    static readonly (int Width, int Height) previewSize = (700, 700);

    (int Width, int Height) size = fullSize;
    bool takeHiResShot;
    string? alternativePath;
    Camera? alternativeCamera;

    public static string ScreenShotName(int width, int height) => DataFolder.PathOf(
        string.Create(CultureInfo.InvariantCulture, $"screenshots/screen_{width}x{height}_{Clock.Now:yyyy-MM-dd_HH-mm-ss}.png"));

    public void TakeHiResShot() => (size, takeHiResShot) = (fullSize, true);

    public void TakeScreenShoot(string path, Camera camera) =>
        (size, alternativePath, alternativeCamera, takeHiResShot) = (previewSize, path, camera, true);

    protected override void OnLateUpdate()
    {
        if (!takeHiResShot && !Input.WasPressed(Key.K))
            return;

        var path = Path.GetFullPath(alternativePath is { Length: > 0 } ? alternativePath : ScreenShotName(size.Width, size.Height));
        (takeHiResShot, alternativePath) = (false, null);
        path.CreateDirectoryIfNotExists();
        SafeFile.Write(path, Capture(alternativeCamera.Exists() ? alternativeCamera : Owner.Require<Camera>()));
        Log.Info($"Took screenshot to: {path}");
    }

    byte[] Capture(Camera camera)
    {
        var (picture, usualTarget) = (new RenderTarget(size.Width, size.Height), camera.Target);
        camera.Target = picture;

        // Drawing a frame makes every camera fill its target.
        Texture.CaptureScreen();
        camera.Target = usualTarget;

        var png = picture.EncodePng();
        picture.Release();
        return png;
    }
}

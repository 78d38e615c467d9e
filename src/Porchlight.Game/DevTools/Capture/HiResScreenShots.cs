using System.Globalization;

namespace Porchlight.DevTools;

/// <summary>Saves what a camera sees as a PNG file, on request, and in developer mode on the K key.</summary>
public sealed class HiResScreenShots : SceneSingleton<HiResScreenShots>
{
    const string NameFormat = "{0}/screenshots/screen_{1}x{2}_{3}.png";
    static readonly (int Width, int Height) fullSize = (3840, 2160);
    static readonly (int Width, int Height) previewSize = (700, 700);

    /// <summary>The size of the next picture; a later press of the key keeps the size of the last request.</summary>
    public int resWidth = fullSize.Width;

    public int resHeight = fullSize.Height;

    bool takeHiResShot;
    string? alternativePath;
    Camera? alternativeCamera;

    /// <summary>A new file in the screenshots folder of the game's files, which this makes sure exists.</summary>
    public static string ScreenShotName(int width, int height)
    {
        Directory.CreateDirectory(Path.Join(DataFolder.Files, "screenshots"));
        return string.Format(CultureInfo.InvariantCulture, NameFormat, DataFolder.Files, width, height,
            Clock.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture));
    }

    public void TakeHiResShot()
    {
        (resWidth, resHeight) = fullSize;
        takeHiResShot = true;
    }

    public void TakeScreenShoot(string path, Camera camera)
    {
        (resWidth, resHeight) = previewSize;
        (alternativePath, alternativeCamera, takeHiResShot) = (path, camera, true);
    }

    protected override void OnLateUpdate()
    {
        if (!takeHiResShot && !(DeveloperModeBehaviour.isDeveloper && Input.WasPressed(Key.K)))
            return;

        // The request ends with this frame, even when the file cannot be written.
        var path = Path.GetFullPath(alternativePath is { Length: > 0 } ? alternativePath : ScreenShotName(resWidth, resHeight));
        (takeHiResShot, alternativePath) = (false, "");
        path.CreateDirectoryIfNotExists();
        // Made on first use, the taker has no camera of its own: it then takes the whole screen, at the height asked for.
        var camera = alternativeCamera.Exists() ? alternativeCamera : Owner.Find<Camera>();
        if (SafeFile.TryWrite(path, camera is null ? Texture.CaptureScreen((float)resHeight / Screen.Height).EncodePng() : Capture(camera)))
            Log.Info($"Took screenshot to: {path}");
    }

    byte[] Capture(Camera camera)
    {
        var (picture, usualTarget) = (new RenderTarget(resWidth, resHeight), camera.Target);
        camera.Target = picture;
        try
        {
            // Drawing a frame makes every camera fill its target.
            Texture.CaptureScreen();
            return picture.EncodePng();
        }
        finally
        {
            camera.Target = usualTarget;
            picture.Release();
        }
    }
}

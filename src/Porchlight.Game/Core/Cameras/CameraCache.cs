namespace Porchlight.Core;

/// <summary>Finds cameras without searching the scene each time.</summary>
public static class CameraCache
{
    static readonly Dictionary<string, Camera> tagCameras = [];

    public static Camera? mainCamera => field.Exists() ? field : field = Camera.Main;

    /// <summary>Only an active camera can be found, but once found it stays reachable while it is switched off.</summary>
    public static Camera? GetTaggedCamera(string tag)
    {
        if (tagCameras.TryGetValue(tag, out var known) && known.Exists())
            return known;
        return World.FindByTag(tag)?.Find<Camera>() is { } found ? tagCameras[tag] = found : null;
    }
}

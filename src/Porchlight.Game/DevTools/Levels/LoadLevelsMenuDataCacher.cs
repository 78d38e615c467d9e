namespace Porchlight.DevTools;

/// <summary>Remembers, across level screens and scene loads, what the level browser listed last.</summary>
public sealed class LoadLevelsMenuDataCacher : Component
{
    string _lastPath = "";
    string _unpackedWebArchivePath = "";
    bool _wasUsed;

    /// <summary>What was typed into the browser: a folder or the name of a level pack.</summary>
    public string LastPath => _lastPath;

    /// <summary>The folder into which the last pack was unpacked, or empty after a folder of this computer.</summary>
    public string UnpackedWebArchivePath => _unpackedWebArchivePath;

    public bool WasUsed => _wasUsed;

    public static SceneObject Template() => new SceneObject(nameof(LoadLevelsMenuDataCacher)).With(new LoadLevelsMenuDataCacher());

    public void Setup(string lastPath, string unpackedWebArchivePath)
    {
        (_lastPath, _unpackedWebArchivePath, _wasUsed) = (lastPath, unpackedWebArchivePath, true);
        Log.Info("Data was saved!");
    }
}

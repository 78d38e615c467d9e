namespace Porchlight.Backend;

/// <summary>Downloads and unpacks the level packages that the server names.</summary>
public sealed class LevelDownloadManager : Manager
{
    public bool modelReady { get; set; }
    public HashSet<string>? downloadedABPackages { get; set; }

    // TODO(Backend): the package downloads, and a line in ManagersTemplate.
    public override void Init() { }

    public List<MinigameManager.LevelInfo> LoadABLevelMap(string package) => [];

    public IEnumerator CheckIfCanDownloadAB()
    {
        yield break;
    }
}

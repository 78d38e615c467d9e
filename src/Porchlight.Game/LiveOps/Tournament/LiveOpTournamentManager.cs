namespace Porchlight.LiveOps;

// TODO(LiveOps): the standings
/// <summary>Runs the live events' tournaments, and fetches the pictures that all events share.</summary>
public sealed class LiveOpTournamentManager : Manager
{
    public static Action? onLiveOpGraphicsBundleDownloaded { get; set; }

    public override void Init() { }

    public void OnSettingsDownloaded() => AssetBundleManager.instance.GetAssetBundle(
        Get<ModelManager>().events.graphicsBundleName, 0, static _ => onLiveOpGraphicsBundleDownloaded?.Invoke());
}

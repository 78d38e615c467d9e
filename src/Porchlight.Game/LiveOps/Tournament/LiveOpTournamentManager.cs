namespace Porchlight.LiveOps;

/// <summary>Runs the live events' tournaments.</summary>
public sealed class LiveOpTournamentManager
{
    // TODO(LiveOps): the service, which raises this
    public static Action? onLiveOpGraphicsBundleDownloaded { get; set; }
}

namespace Porchlight.LiveOps;

// TODO(LiveOps): everything.
/// <summary>Turns the hub into the tournament's, and back.</summary>
public sealed class MetagameTournamentController : MetagameController
{
    public void CheckTournament() { }

    /// <summary>Disposes the periodic updater, if there is one.</summary>
    public void StopUpdates() { }
}

namespace Porchlight.States;

// TODO(LiveOps): everything
/// <summary>The widgets of the tournament's announcements.</summary>
public sealed class TournamentGenericWindowConnector : UIConnector
{
    public static bool isOpen { get; private set; }
}

namespace Porchlight.LiveOps;

// TODO(LiveOps): everything.
/// <summary>The tournament's standings, shown inside the hub.</summary>
public sealed class RoomGameplayTournamentWindow : Component
{
    public void QuitTournamentWindow() => Owner.Active = false;
}

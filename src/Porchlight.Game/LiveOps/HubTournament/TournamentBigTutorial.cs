namespace Porchlight.LiveOps;

// TODO(LiveOps): everything
/// <summary>Explains the tournament.</summary>
public sealed class TournamentBigTutorial : Component
{
    public static bool isOpen { get; private set; }
}

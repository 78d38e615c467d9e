namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>Runs the playing modes of a level.</summary>
public sealed class MatchThreeStateMachine
{
    PlayingMode mode;

    public PlayingMode GetMode() => mode;

    public void SetMode(PlayingMode newMode) => Project.onPlayingModeChanged.Raise(mode = newMode);
}

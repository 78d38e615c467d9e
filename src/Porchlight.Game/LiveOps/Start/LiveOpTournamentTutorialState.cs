namespace Porchlight.LiveOps;

// TODO(LiveOps): the window; without a template it closes itself
/// <summary>Explains a tournament event.</summary>
public sealed class LiveOpTournamentTutorialState : VandrelState<UIConnector>
{
    public sealed class LiveOpTournamentTutorialStartParam(LiveOp liveOp) : StartParameter
    {
        public readonly LiveOp liveOp = liveOp;
    }
}

/*
 * Passes the opening callback and the live op on to the connector; the start parameter must be a
 * LiveOpStartParameter, as the cast has no fallback.
 */
namespace Porchlight.LiveOps;

/// <summary>The leaderboard of a tournament event.</summary>
public sealed class LiveOpTournamentState : VandrelState<LiveOpTournamentConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        var startParam = (LiveOpStartParameter)startParameter!;
        connector.InitBeforeRequest(startParam.onStart, startParam.liveOp);
    }

    public override void Close() => connector.Close();
}

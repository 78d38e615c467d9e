namespace Porchlight.LiveOps;

/// <summary>Polls a tournament's standings. Each reply that can be read starts the wait for the next request.</summary>
public sealed class LiveOpTournamentUpdater : StandingsUpdater<LiveOpTournamentPlayerBucketStatus>
{
    protected override int refreshCooldown => Manager.Get<ModelManager>().events.tournamentRefreshCooldown;

    public override void RequestStatus() => Manager.Get<LiveOpTournamentManager>().RequestStatus(thisLiveOp, OnReply, OnFailure);

    protected override void Begin() => RequestStatus();

    void OnReply(HttpRequest reply)
    {
        RestartTimer();
        Deliver(ServerJson.Read<LiveOpTournamentPlayerBucketStatus>(reply.Text)!);
    }

    void OnFailure()
    {
        Log.Info("The tournament's standing could not be fetched.");
        Fail();
    }
}

/*
 * Asks the server for a team chest's standings and passes each readable reply on through Deliver.
 */
namespace Porchlight.LiveOps;

/// <summary>Polls a team chest's standings at a steady pace, whatever the replies.</summary>
public sealed class TeamChestUpdater : StandingsUpdater<TeamChestBucketStatus>
{
    protected override int refreshCooldown => Manager.Get<ModelManager>().events.teamChestRefreshCooldown;

    public override void RequestStatus() =>
        BadServer.get.LiveOpTeamChestGetStatus(thisLiveOp!.uiq, OnReply, Fail, TeamChestDevMode.hideIds);

    /// <summary>
    /// Asks at once and only then starts the timer, so the first standings don't wait for a whole
    /// cooldown.
    /// </summary>
    protected override void Begin()
    {
        RequestStatus();
        RestartTimer();
    }

    void OnReply(string text)
    {
        // An unreadable reply is only logged: neither Deliver nor Fail is called for it.
        if (ServerJson.Read<TeamChestBucketStatus>(text, out var fault) is { } status)
            Deliver(status);
        else
            Log.Error(PlayerId.Conceal($"[TeamChest] TeamChestUpdater could not deserialize TeamChestBucketStatus from {text}\n{fault}"));
    }
}

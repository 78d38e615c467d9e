using System.Globalization;
using Newtonsoft.Json;

namespace Porchlight.LiveOps;

/// <summary>Reports wins to the team chest, and keeps the final standings of an opened one for a while.</summary>
public sealed class TeamChestManager : Manager
{
    public static string GetSnapshotKey(string? uiq) => $"liveop.teamchest.{uiq}.snapshot";

    public override void Init() { }

    /// <summary>Hears that the server has put a win's key in the chest, and asks for the standings that it made.</summary>
    public void OnKeyCounted(LiveOp liveOp, int gathered) =>
        BadServer.get.LiveOpTeamChestGetStatus(liveOp.uiq, raw => OnSuccess(raw, liveOp, gathered), null, hideIds: true);

    public void OnSuccess(string raw, LiveOp liveOp, int gathered)
    {
        switch (ServerJson.Read<TeamChestBucketStatus>(raw))
        {
            case null: Log.Error(PlayerId.Conceal($"[TeamChest] couldn't deserialize OnLevelWonResponse: {raw}")); break;
            case { isBucketFinished: true } status: SaveSnapshot(status.eventId ?? liveOp.uiq, status); break;
            default: Get<LiveOpsManager>().AddIconAnimation(liveOp.uiq, gathered); break;
        }
    }

    /// <summary>The first snapshot of an event is never replaced.</summary>
    public void SaveSnapshot(string uiq, TeamChestBucketStatus bucketStatus)
    {
        var key = GetSnapshotKey(uiq);
        if (bucketStatus.players is not { Count: > 0 })
            Log.Error("[TeamChest] BucketStatus in snapshot was null, it will not be saved.");
        else if (long.TryParse(bucketStatus.currentTime, CultureInfo.InvariantCulture, out var time) && !Preferences.HasKey(key))
            Preferences.SetString(key, JsonConvert.SerializeObject(new TeamChestSnapshot(time, bucketStatus)));
    }

    /// <summary>Null when there is none. It may have expired.</summary>
    public TeamChestSnapshot? GetSnapshot(string uiq)
    {
        var snapshot = ServerJson.Read<TeamChestSnapshot>(Preferences.GetString(GetSnapshotKey(uiq), ""), out var fault);
        if (fault is not null)
            Log.Error($"[TeamChest] Snapshot is present, but was failed to be deserialized. {fault}");
        return snapshot;
    }

    public TeamChestSnapshot? GetValidSnapshot(string uiq) => GetSnapshot(uiq) is { } snapshot && snapshot.IsValid() ? snapshot : null;

    /// <summary>The standings of an opened chest, and the server's time when they were taken.</summary>
    public sealed record TeamChestSnapshot(long time, [JsonProperty(Required = Required.Always)] TeamChestBucketStatus bucketStatus)
    {
        /// <summary>Deletes the snapshot if its time is up.</summary>
        public bool IsValid()
        {
            if (time + Get<ModelManager>().events.teamChestSnapshotDuration >= (long)Get<TimeManager>().GetCurrentTimestamp())
                return true;

            Log.Info($"is expired, deleting pref {bucketStatus.eventId}");
            Preferences.DeleteKey(GetSnapshotKey(bucketStatus.eventId));
            TeamChest.RemoveUiqFromBackup(bucketStatus.eventId ?? "");
            return false;
        }
    }
}

using System.Text;
using Newtonsoft.Json;

namespace Porchlight.Services;

/// <summary>The one queue of statistics. It leaves as a batch every ten seconds; what is queued at the end of a run is lost.</summary>
public sealed partial class StatsManager : Manager
{
    const string availableMinigameIdsPrefKey = "stat.minigame.ids";
    const float PING_INTERVALS = 10;

    // What the server takes in one batch; the rest waits for the next.
    const int LongestBatch = 128 * 1024;
    const string Separator = ",\n";
    const int Envelope = 20;

    // Room for the usual batch, so that its builder does not grow every time; a longer one grows it.
    const int BatchCapacity = 16 * 1024;
    const string BatchStart = "{ \"body\" : [";
    const string BatchEnd = "] }";

    /// <summary>The id of the latest attempt at a level.</summary>
    public long? currentMinigameId;

    readonly Queue<Stat> statsQueue = [];
    StringBuilder batch = new(BatchCapacity);
    readonly List<StatReporter> reporters = [];
    Connection.Stats? stats;
    float nextPingTime = PING_INTERVALS;

    public FPSStatReporter fpsReporter { get; } = new();

    public override void Init()
    {
        stats = new(ConnectionInfoSingleton.get.gameName, ConnectionInfoSingleton.get.GetUrl("match3/stat"));
        reporters.InsertRange(0, [fpsReporter, StartupFunnelStatsReporter.Instance]);
    }

    public void EnqueueStat(Stat stat) => statsQueue.Enqueue(stat);

    public bool IsQueueEmpty() => statsQueue.Count == 0;

    public void AddReporter(StatReporter reporter) => reporters.Add(reporter);

    public T? GetReporter<T>() where T : StatReporter => reporters.OfType<T>().FirstOrDefault();

    public bool TryToGetReporter<T>(out T? reporter) where T : StatReporter => (reporter = GetReporter<T>()) is not null;

    public void Ping()
    {
        EnqueueStat(new PingStat());
        SendAll();
    }

    public void SendAll()
    {
        if (stats is not null)
            StartRoutine(stats.TrackStatsQueue(DequeueToJSON()));
    }

    /// <summary>Takes as many of the oldest records as a batch has room for. One that could never fit is dropped.</summary>
    /// <remarks>
    /// The records are written one after the other into a builder that every batch reuses, and a record that does not fit is cut off
    /// again, so that the batch's one string is all that it leaves behind.
    /// </remarks>
    public string DequeueToJSON()
    {
        batch.Clear().Append(BatchStart);
        var length = 0;
        while (statsQueue.TryPeek(out var stat))
        {
            var recordAt = batch.Length;
            if (length > 0)
                batch.Append(Separator);
            var start = batch.Length;
            JSONHelper.ToJSON(stat, batch, 0, true);
            var recordLength = batch.Length - start;
            if (recordLength + Envelope > LongestBatch)
            {
                batch.Length = recordAt;
                Log.Warning($"A statistic of {recordLength} characters is too long to send: {stat.serversideId}");
                statsQueue.Dequeue();
                continue;
            }
            if (length + recordLength + Separator.Length + Envelope > LongestBatch)
            {
                batch.Length = recordAt;
                break;
            }

            length += recordLength + Separator.Length;
            statsQueue.Dequeue();
        }

        var text = batch.Append(BatchEnd).ToString();

        // A long batch, as the first after a while offline, does not keep its room for the rest of the run. A fresh builder, for
        // clearing one that grew would first copy it into a single piece of all of its size.
        if (batch.Capacity > BatchCapacity)
            batch = new(BatchCapacity);
        return text;
    }

    /// <summary>Hands out the next id for an attempt at a level. When none is stored and none can be fetched, nothing is called.</summary>
    public void GetMinigameId(Action<long> callback) => RequestMinigameIds(ids =>
    {
        currentMinigameId = ids[0];
        Preferences.SetString(availableMinigameIdsPrefKey, JsonConvert.SerializeObject(ids[1..]));
        callback(ids[0]);
    });

    protected override void OnUpdate()
    {
        foreach (var reporter in reporters)
        {
            if (reporter.UpdateAndCheck())
                EnqueueStat(reporter.GetStat());
        }
    }

    protected override void OnImmediatePass()
    {
        if (Clock.RealTime <= nextPingTime)
            return;
        nextPingTime = Clock.RealTime + PING_INTERVALS;
        Ping();
    }

    static void RequestMinigameIds(Action<List<long>> onIds)
    {
        if (ReadIds(Preferences.GetString(availableMinigameIdsPrefKey)) is { } stored)
            onIds(stored);
        else
            BadServer.get.RequestStatMinigameId(Receive, Fail);

        void Receive(string reply)
        {
            if (ReadIds(reply) is { } fetched)
                onIds(fetched);
            else
                Fail();
        }

        static void Fail() => Log.Error("Requesting minigame ids failed");
    }

    static List<long>? ReadIds(string json) => ServerJson.Read<List<long>>(json) is { Count: > 0 } ids ? ids : null;

    /// <summary>A record of the queue. Its public fields are what is sent, and the id names the server's handler for it.</summary>
    public class Stat(string serversideId)
    {
        public readonly string serversideId = serversideId;
    }

    public sealed class PingStat() : Stat("ping");
}

namespace Porchlight.Services;

/// <summary>The service that tells which campaign brought a player.</summary>
public interface IAttributionClient
{
    bool IsReady { get; }

    void Start(string developerKey, string appId);

    void SetCustomerUserId(string id);

    void TrackAppLaunch();

    void TrackEvent(string name, Dictionary<string, string> fields);
}

/// <summary>Stands in for an attribution service by writing its events to the log.</summary>
public sealed class LocalAttributionClient : IAttributionClient
{
    public bool IsReady { get; private set; }

    public void Start(string developerKey, string appId) => IsReady = true;

    public void SetCustomerUserId(string id) { }

    public void TrackAppLaunch() => TrackEvent("launch", []);

    public void TrackEvent(string name, Dictionary<string, string> fields) => Log.Info($"[Attribution] {name} {string.Join(' ', fields)}");
}

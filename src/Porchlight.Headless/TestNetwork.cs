namespace Porchlight.Headless;

/// <summary>Watches and disturbs a game's requests. A fault hits those whose address holds the given text, or else all of them.</summary>
public sealed class TestNetwork
{
    readonly List<(string Path, NetworkFault Fault)> faults = [];

    /// <summary>Every request that has left the game, the oldest first.</summary>
    public List<HttpRequest> Requests { get; } = [];

    public List<HttpRequest> RequestsTo(string path) => Requests.FindAll(request => Matches(request, path));

    /// <summary>Drops every request and has the device report that it has no network.</summary>
    public void GoOffline()
    {
        Device.IsOnline = false;
        DropRequests();
    }

    public void DropRequests(string path = "") => faults.Add((path, NetworkFault.Drop));

    public void LoseReplies(string path = "") => faults.Add((path, NetworkFault.LoseReply));

    public void GarbleReplies(string path = "") => faults.Add((path, NetworkFault.Garble));

    /// <summary>
    /// Has the server fail on each such request, as a fault in its code would, and answer 500 having kept nothing, which it says in
    /// <see cref="RequestHeaders.RolledBack"/>.
    /// </summary>
    public void FailOnServer(string path = "") => faults.Add((path, NetworkFault.ServerError((RequestHeaders.RolledBack, "true"))));

    /// <summary>Has a proxy in front of the server answer each such request with this status, after the server has applied it.</summary>
    public void ProxyFailsAfterServer(int status, string path = "") => faults.Add((path, NetworkFault.ProxyError(status)));

    /// <summary>Has a proxy in front of the server answer each such request with this status, without passing it on.</summary>
    public void ProxyFailsBeforeServer(int status, string path = "") => faults.Add((path, NetworkFault.ProxyErrorBeforeServer(status)));

    public void DelayReplies(double seconds, string path = "") => faults.Add((path, NetworkFault.Delay(seconds)));

    public void Restore()
    {
        Device.IsOnline = true;
        faults.Clear();
    }

    internal NetworkFault Inspect(HttpRequest request)
    {
        Requests.Add(request);
        return faults.FindLast(rule => Matches(request, rule.Path)).Fault;
    }

    static bool Matches(HttpRequest request, string path) => request.Url.Contains(path, StringComparison.OrdinalIgnoreCase);
}

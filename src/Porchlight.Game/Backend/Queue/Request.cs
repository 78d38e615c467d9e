using System.Globalization;
using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Porchlight.Backend;

/// <summary>
/// One call to the game server: its route and its fields, saved with the queue, and its callbacks, which end with the run. What
/// the player did is the player's, not an address's: it is sent to the server that the game talks to when it goes out.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class Request
{
    const string CounterKey = "request.counter";
    const string SeriesKey = "request.series";

    // A call's address is the server's base address, this segment, then the route.
    const string CallSegment = RequestRoutes.Segment;

    // Only a request read back from the saved queue is restored; this one was made in this run and has its callbacks.
    public Request(string route, Dictionary<string, object> param, Action<Response>? onFinish, Action? onError)
        : this(requestCounter++, TakeNextKey(), RouteOnly(route), url: null, param) => (this.onFinish, this.onError, isRestored) = (onFinish, onError, false);

    // A fetch beside the queue is never queued, so it leaves the count and the next key to the request that is: a price paid
    // before its purchase names that key, and a fetch made in between would take it to a call that never settles.
    Request(string route, Dictionary<string, object> param, Action<Response>? onFinish, Action? onError, string key)
        : this(id: 0, key, RouteOnly(route), url: null, param) => (this.onFinish, this.onError, isRestored) = (onFinish, onError, false);

    /// <summary>A call beside the queue, which reads the numbers and changes nothing: it is sent once and applied by no ledger.</summary>
    public static Request Fetch(string route, Dictionary<string, object> param, Action<Response>? onFinish, Action? onError) =>
        new(route, param, onFinish, onError, NewKey());

    // An older build saved the full address in place of the route, and one before the keys named a request by its save's run of
    // ids and its id, which the server's ledger still knows it by.
    [JsonConstructor]
    Request(int id, string? key, string? route, string? url, Dictionary<string, object> param)
    {
        (this.id, this.param, isRestored) = (id, param, true);
        this.key = key is { Length: > 0 } ? key : EarlierKey(id);
        this.route = route ?? RouteIn(url) ?? throw new JsonSerializationException("A saved request holds neither a route nor a call's address.");
    }

    /// <summary>Queued by an earlier run, whose callbacks ended with it.</summary>
    public bool isRestored { get; }

    public static int requestCounter
    {
        get => Preferences.GetInt(CounterKey);
        set => Preferences.SetInt(CounterKey, value);
    }

    /// <summary>
    /// The key that the next request made in this run will have, so that a change can name the request that reports it before
    /// that request is made, as a price paid before its purchase goes out. It lives in memory only: kept in the saved game, it
    /// would be the same in every copy of the folder.
    /// </summary>
    public static string nextKey => pendingKey ??= NewKey();

    static string? pendingKey;

    /// <summary>
    /// What the server knows the request by, and applies once: 128 random bits, drawn when it is made. The run's seed plays no
    /// part, since two copies of one folder may well play the same seed, and each of their requests must still be told apart.
    /// </summary>
    [JsonProperty]
    public string key { get; }

    /// <summary>The save's count of its requests, which the server reads where a call counts them; it tells no repeat.</summary>
    [JsonProperty(Required = Required.Always)]
    public int id { get; }

    /// <summary>The controller and the method, as "Currency/BuyFurniture".</summary>
    [JsonProperty]
    public string route { get; }

    [JsonProperty(Required = Required.Always)]
    public Dictionary<string, object> param { get; }

    public Action<Response>? onFinish { get; }

    /// <summary>Runs after every failed attempt, even when another follows.</summary>
    public Action? onError { get; }

    public bool isDone { get; private set; }

    /// <summary>How the latest attempt failed, for <see cref="onError"/> to read.</summary>
    public RequestFailure? failure { get; set; }

    /// <summary>Where the request goes on the server whose base address, ending in a slash, is given.</summary>
    public string AddressOn(string baseAddress) => Address(baseAddress, route);

    /// <summary>Where a call of that route goes on the server whose base address, ending in a slash, is given.</summary>
    public static string Address(string baseAddress, string route) => $"{baseAddress}{CallSegment}{route}";

    public bool Is(string route) => this.route == route;

    public void RunOnFinish(Response response)
    {
        onFinish?.Invoke(response);
        isDone = true;
    }

    static string TakeNextKey()
    {
        var key = nextKey;
        pendingKey = null;
        return key;
    }

    static string NewKey() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    // A queue saved before the keys: its request goes by the run of ids that the save counted and its id, as the server knew it.
    static string EarlierKey(int id) =>
        $"{Preferences.GetString(SeriesKey)}.{id.ToString(CultureInfo.InvariantCulture)}";

    // An address would be sent on, behind this run's base, to a path that no server answers.
    static string RouteOnly(string route) => Uri.TryCreate(route, UriKind.Absolute, out _)
        ? throw new ArgumentException($"\"{route}\" is an address; a request takes the route, such as \"Currency/BuyFurniture\".", nameof(route))
        : route;

    /// <summary>The route of a call's full address: the two segments after the call segment, which need not be the first.</summary>
    static string? RouteIn(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Query.Length > 0 || uri.Fragment.Length > 0)
            return null;

        var segments = uri.Segments;
        const int RouteSegments = 2;
        return segments.Length > RouteSegments && segments[^(RouteSegments + 1)].Equals(CallSegment, StringComparison.OrdinalIgnoreCase)
            ? Uri.UnescapeDataString(string.Concat(segments[^RouteSegments..]))
            : null;
    }
}

using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Porchlight.Workbench;

/// <summary>What the backend answered.</summary>
sealed record BackendAnswer(int Status, string Text)
{
    public JsonNode Json => JsonNode.Parse(Text)!;

    public bool IsOk => Status == 200;
}

/// <summary>One player of a stand-alone backend on this machine, calling it the way the game does.</summary>
sealed partial class BackendClient(HttpClient http, string playerId)
{
    long nextRequestId;

    // Each client's requests go by keys of their own, as each game's do; a resend under an id goes by the same key.
    readonly string keys = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8));

    public string PlayerId => playerId;

    // A backend that holds a client back says when to come again, and these players wait that long.
    const int MostWaits = 20;

    /// <summary>How many times a backend has held this player back, each time until the moment that it named.</summary>
    public int HeldBack { get; private set; }

    /// <summary>
    /// How many times as fast as the machine's the backend's clock runs (its <c>--clock-pace</c>). A win held back until it could
    /// have been played names its wait on that clock; the turns of a shared backend keep the machine's time.
    /// </summary>
    public static double ClockPace { get; set; } = 1;

    /// <summary>
    /// Only a backend on this machine's loopback is ever called. Each player of the load may come from an address of its own
    /// there, as the players of a shared backend come from theirs, so that the backend's share for each address is theirs.
    /// </summary>
    public static HttpClient Connect(string address, IPAddress? from = null, int connections = int.MaxValue)
    {
        var server = new Uri(address);
        if (!IPAddress.TryParse(server.Host, out var ip) || !IPAddress.IsLoopback(ip))
            throw new ArgumentException($"{address} is not a loopback address such as http://127.0.0.1:5180/.");
        var handler = new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = connections };
        if (from is not null)
            handler.ConnectCallback = (context, cancel) => ConnectFrom(from, context.DnsEndPoint, cancel);
        return new HttpClient(handler) { BaseAddress = server, Timeout = TimeSpan.FromSeconds(30) };
    }

    /// <summary>An address of this machine's loopback for the <paramref name="index"/>th client of a group of them.</summary>
    public static IPAddress Loopback(int group, int index) => new([127, (byte)group, (byte)(index / 250), (byte)(1 + index % 250)]);

    static async ValueTask<Stream> ConnectFrom(IPAddress from, DnsEndPoint server, CancellationToken cancel)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public BackendAnswer Post(string path, string fields = "", long? requestId = null)
    {
        for (var wait = 0; ; wait++)
        {
            var (answer, retryAfter) = PostOnce(path, fields, requestId);
            if (answer.Status != 429 || retryAfter is not { } after || wait == MostWaits) return answer;

            HeldBack++;
            Thread.Sleep(IsWin(path) ? after / ClockPace : after);
        }
    }

    /// <summary>The option that names the backend's <c>--clock-pace</c>, for the verbs that call it.</summary>
    public static System.CommandLine.Option<double> PaceOption() => new("--clock-pace")
    {
        Description = "The pace of the backend's clock, as it was started with.",
        DefaultValueFactory = _ => 1,
    };

    static bool IsWin(string path) => path.EndsWith(RequestRoutes.LevelWon, StringComparison.OrdinalIgnoreCase);

    (BackendAnswer, TimeSpan?) PostOnce(string path, string fields, long? requestId)
    {
        var form = $"playerId={Uri.EscapeDataString(playerId)}&platform=android&gamename=porchlight&version=1.0.0&{fields}";
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"),
        };
        if (requestId is not null)
        {
            request.Headers.Add(RequestHeaders.Key, $"{keys}-{requestId}");
            request.Headers.Add(RequestHeaders.Id, $"{requestId}");
        }
        using var response = http.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return (new((int)response.StatusCode, reader.ReadToEnd()), response.Headers.RetryAfter?.Delta);
    }

    /// <summary>A call of the game's queue under a new request id, sent once whatever the answer, as a script that waits for nothing.</summary>
    public BackendAnswer Try(string call, string fields = "") =>
        PostOnce("match3/" + call, fields, Interlocked.Increment(ref nextRequestId)).Item1;

    /// <summary>A call of the game's queue, under a new request id unless one is given.</summary>
    public BackendAnswer Queue(string call, string fields = "", long? requestId = null) =>
        Post("match3/" + call, fields, requestId ?? Interlocked.Increment(ref nextRequestId));

    public Dictionary<string, long> Balances()
    {
        var answer = Post("match3/Tobb/GetPlayerData");
        if (!answer.IsOk)
            throw new InvalidOperationException($"The balances were not answered: {answer.Status} {answer.Text}");
        return answer.Json["data"]!.AsObject().ToDictionary(pair => pair.Key, pair => (long)pair.Value!);
    }
}

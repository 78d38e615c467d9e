using System.Net;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Porchlight.Server;

/// <summary>The game's server, listening on loopback inside the process that made it.</summary>
public sealed class LocalBackend(BackendOptions options) : IDisposable
{
    /// <summary>The base address to give the game. Saved requests hold it, so it must never change.</summary>
    public const string StableBase = "http://127.0.0.1:1/";

    /// <summary>The reason of the 404 for a path that no call answers, by which a host tells it from a call's own 404.</summary>
    public const string NoSuchCall = "There is no such call.";

    static readonly Uri StableUri = new(StableBase);

    readonly Lock gate = new();
    (KestrelServer Listener, RequestPipeline Pipeline)? running;
    bool refusesWrites;

    /// <summary>The id under which the accounts keep the player whose game sends this device or auth id, for a host's tests.</summary>
    public static string AccountOf(string deviceOrAuthId) => Identity.Of(deviceOrAuthId).PublicId;

    /// <summary>The number of the campaign's last level in that content, after which the loop is played, for a host's tools.</summary>
    public static int LastCampaignLevel(string contentFolder) => LevelMap.Of(new GameContent(contentFolder)).Last;

    /// <summary>Where the backend really listens; null while it is stopped.</summary>
    public Uri? Address { get; private set; }

    /// <summary>Starts listening, unless it already does. Content and accounts are opened when a request first needs them.</summary>
    public LocalBackend Start()
    {
        lock (gate)
        {
            if (running is not null) return this;

            var pipeline = new RequestPipeline(options);
            var (listener, endpoint) = MakeListener(pipeline.Gate);
            pipeline.RefuseWrites(refusesWrites);
            Wait(() => listener.StartAsync(pipeline, CancellationToken.None));
            running = (listener, pipeline);
            Address = new Uri($"http://{endpoint.IPEndPoint}/");
            return this;
        }
    }

    /// <summary>Drops every connection and closes the accounts. <see cref="Start"/> carries on from the same data.</summary>
    public void Stop()
    {
        lock (gate)
        {
            if (running is not var (listener, pipeline)) return;

            Address = null;
            running = null;
            Wait(() => listener.StopAsync(new CancellationToken(canceled: true)));
            listener.Dispose();
            pipeline.Dispose();
        }
    }

    public void Dispose() => Stop();

    /// <summary>
    /// Makes the records and the journals take no writes, as on a full disk, or lets them take writes again, across restarts; for
    /// trying a host under that fault.
    /// </summary>
    public void RefuseWrites(bool refused)
    {
        lock (gate)
        {
            refusesWrites = refused;
            running?.Pipeline.RefuseWrites(refused);
        }
    }

    /// <summary>
    /// Makes a handler that delivers what is sent to <see cref="StableBase"/>, across restarts, and passes other addresses on.
    /// While the backend is stopped its requests fail like a refused connection.
    /// </summary>
    public HttpMessageHandler CreateHandler() => new StableBaseHandler(this);

    /// <summary>The address under which another program, such as the browser, reaches <paramref name="address"/>.</summary>
    public Uri ToRealAddress(Uri address) =>
        IsStable(address) && Address is { } real ? new UriBuilder(address) { Port = real.Port }.Uri : address;

    internal static bool IsStable(Uri address) => address.Scheme == StableUri.Scheme && address.Authority == StableUri.Authority;

    // The web server is used bare: the generic host, with its container and configuration, costs more than all the rest of a start.
    (KestrelServer, ListenOptions) MakeListener(ClientGate? gate)
    {
        var settings = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = Fields.MostBodyDrained } };
        if (options.Limits is { } limits) Bound(settings.Limits, limits);
        ListenOptions? endpoint = null;
        settings.Listen(IPAddress.Loopback, options.Port, listen =>
        {
            (endpoint = listen).Protocols = HttpProtocols.Http1;
            if (gate is not null) listen.Use(gate.Admit);
            listen.Use(DatedReplies.By(options.Clock));
        });
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        return (new KestrelServer(Options.Create(settings), sockets, NullLoggerFactory.Instance), endpoint!);
    }

    // The connections in all are the gate's to count, since it makes room among them for an address that holds few.
    static void Bound(KestrelServerLimits server, ClientLimits limits)
    {
        server.RequestHeadersTimeout = limits.HeadersTime;
        server.KeepAliveTimeout = limits.IdleTime;
        server.MinRequestBodyDataRate = new MinDataRate(limits.SlowestBodyBytesPerSecond, limits.SlowBodyGrace);
    }

    // On the pool, so that a caller with a synchronisation context cannot end up waiting for itself.
    static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}

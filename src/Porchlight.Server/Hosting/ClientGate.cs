using System.Net;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Porchlight.Server;

/// <summary>
/// Lets each client in while it keeps to its <see cref="ClientLimits"/>: its connections, by the address that they come from,
/// and its turns, by its address and by the player that it names. A client past them is answered 429 with the time of its next
/// turn in <c>Retry-After</c> before it costs the others anything.
/// </summary>
sealed class ClientGate(ClientLimits limits, TimeProvider clock) : IDisposable
{
    // The buckets fill up to a tenth of a second's turns at a time, so that a client that keeps to its rate never waits long.
    static readonly TimeSpan Refill = TimeSpan.FromMilliseconds(100);

    readonly PartitionedRateLimiter<IPAddress> connections = PartitionedRateLimiter.Create<IPAddress, IPAddress>(address =>
        RateLimitPartition.GetConcurrencyLimiter(address, _ => new() { PermitLimit = limits.ConnectionsPerAddress, QueueLimit = 0 }));

    // A large body takes a place of its address's and one of all, or none; the places of all are shared by address as the
    // connections are, so that a few addresses that hold them all make room for another.
    readonly PartitionedRateLimiter<IPAddress> largeBodiesByAddress = PartitionedRateLimiter.Create<IPAddress, IPAddress>(address =>
        RateLimitPartition.GetConcurrencyLimiter(address, _ => new() { PermitLimit = limits.LargeBodiesPerAddress, QueueLimit = 0 }));

    readonly OpenConnections largeBodies = new(limits.LargeBodies, clock);

    readonly PartitionedRateLimiter<IPAddress> byAddress = Buckets<IPAddress>(limits.PerAddress);

    readonly PartitionedRateLimiter<string> byPlayer = Buckets<string>(limits.PerPlayer);

    readonly AccountOpenings openings = new(limits.NewAccountsPerAddress, clock);

    readonly OpenConnections open = new(limits.Connections, clock);

    public TimeSpan BodyTime => limits.BodyTime;

    /// <summary>
    /// Holds each connection to the bound of its address, and closes one past it with a 429 as it comes; and to the bound of all,
    /// past which it is closed unanswered, unless an address that holds more makes room for it.
    /// </summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) => async connection =>
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        using var lease = connections.AttemptAcquire(address);
        if (!lease.IsAcquired)
        {
            var refusal = TooManyConnections(clock.GetUtcNow());
            await connection.Transport.Output.WriteAsync(refusal);
            await connection.Transport.Output.CompleteAsync();
            return;
        }

        var held = new HeldConnection(connection, address, clock);
        if (!open.TryAdd(held)) return;
        connection.Items[typeof(HeldConnection)] = held;
        try
        {
            await next(connection);
        }
        finally
        {
            open.Remove(held);
        }
    };

    /// <summary>Notes that a request has begun on its connection, which is then no longer waiting for one.</summary>
    public static void Begun(HttpContext http) => HeldOf(http)?.Begin();

    /// <summary>Marks the connection of a request as busy while the request is answered, so that it is never closed to make room.</summary>
    public static IDisposable? Answering(HttpContext http) => HeldOf(http)?.Answering();

    static HeldConnection? HeldOf(HttpContext http) =>
        http.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(typeof(HeldConnection), out var held) == true
            ? (HeldConnection)held!
            : null;

    /// <summary>Takes a turn of the address's share, or refuses the request until its next one.</summary>
    public void TakeTurn(IPAddress? address) =>
        Take(byAddress, address ?? IPAddress.None, "Too many requests come from this address; try again in a moment.");

    /// <summary>
    /// Makes room for the request's body among the large ones, where it may be large, before any of it is read, for as long as
    /// the call holds what came; or refuses the request until a moment later. Once all the places are held, the address that
    /// holds the most gives up the body that it has been sending longest, still arriving, to an address that holds at least two
    /// fewer, whose connection is closed as a slow one is.
    /// </summary>
    public BodyRoom? HoldBody(HttpRequest request)
    {
        // A body without a length comes in chunks, which may add up to the largest.
        var claimed = request.ContentLength ?? (request.Headers.TransferEncoding.Count > 0 ? long.MaxValue : 0);
        if (claimed <= limits.LargeBodyBytes) return null;

        var address = request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None;
        var own = largeBodiesByAddress.AttemptAcquire(address);
        var body = HeldOf(request.HttpContext)?.ForBody();
        if (own.IsAcquired && body is not null && largeBodies.TryAdd(body)) return new BodyRoom(own, body, largeBodies);

        own.Dispose();
        throw Refusal.TooMany("Too many large requests come at once; try again in a moment.", TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Lets the address open one more account, or refuses the request until it may; the account counts once its call is kept,
    /// and otherwise is given back with <see cref="AccountNotKept"/>.
    /// </summary>
    public void OpenAccount(IPAddress? address)
    {
        if (openings.TryTake(address ?? IPAddress.None) is { } wait)
            throw Refusal.TooMany("Too many new players come from this address; try again later.", wait);
    }

    /// <summary>Gives the address back the opening of an account whose call was not kept, so that it was never opened.</summary>
    public void AccountNotKept(IPAddress? address) => openings.GiveBack(address ?? IPAddress.None);

    /// <summary>Takes a turn of the player's share, or refuses the request until its next one.</summary>
    public void TakeTurn(string player) => Take(byPlayer, player, "This player sends too many requests; try again in a moment.");

    public void Dispose()
    {
        connections.Dispose();
        largeBodiesByAddress.Dispose();
        byAddress.Dispose();
        byPlayer.Dispose();
    }

    static void Take<T>(PartitionedRateLimiter<T> turns, T client, string reason)
    {
        using var lease = turns.AttemptAcquire(client);
        if (lease.IsAcquired) return;

        var wait = lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : TimeSpan.FromSeconds(1);
        throw Refusal.TooMany(reason, wait);
    }

    static PartitionedRateLimiter<T> Buckets<T>(ClientLimits.Turns share) where T : notnull
    {
        var period = TimeSpan.FromSeconds(Math.Max(Refill.TotalSeconds, 1.0 / share.PerSecond));
        return PartitionedRateLimiter.Create<T, T>(client => RateLimitPartition.GetTokenBucketLimiter(client, _ => new()
        {
            TokenLimit = share.AtOnce,
            TokensPerPeriod = (int)Math.Round(share.PerSecond * period.TotalSeconds),
            ReplenishmentPeriod = period,
            QueueLimit = 0,
            AutoReplenishment = true,
        }));
    }

    // Written straight onto the connection, since no request of it has been read: the status, the wait and the date by the
    // backend's clock, which the game sets its own by.
    static byte[] TooManyConnections(DateTimeOffset now)
    {
        const string reason = "Too many connections come from this address; try again in a moment.";
        return Encoding.ASCII.GetBytes($"HTTP/1.1 429 Too Many Requests\r\nDate: {now:R}\r\nRetry-After: 1\r\nConnection: close\r\n"
            + $"Content-Type: text/plain; charset=utf-8\r\nContent-Length: {reason.Length}\r\n\r\n{reason}");
    }

    /// <summary>A large body's places while its call holds it; once it has come whole, it gives way to no other.</summary>
    public sealed class BodyRoom(RateLimitLease own, HeldConnection body, OpenConnections places) : IDisposable
    {
        IDisposable? arrived;

        public void Arrived() => arrived ??= body.Answering();

        public void Dispose()
        {
            arrived?.Dispose();
            places.Remove(body);
            own.Dispose();
        }
    }
}

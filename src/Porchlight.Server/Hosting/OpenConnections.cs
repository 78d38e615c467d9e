using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Porchlight.Server;

/// <summary>
/// The connections open in all, by address. Once there are as many as the bound, a newcomer is taken only where the address that
/// holds the most has at least two more than the newcomer's own, and one of them is waiting for its next request or still sending
/// the body of one, which nothing has been done for yet: the one that has waited longest since its last request began or was
/// answered is closed for it. So a few addresses that hold the whole bound, silent or asking now and then, cannot keep
/// out the players of other addresses, and two addresses never close each other's connections by turns. A game sends a
/// request again on a connection that was closed under it. The places of the large bodies are shared alike, a body for a
/// connection.
/// </summary>
sealed class OpenConnections(int bound, TimeProvider clock)
{
    // One just made is still sending its first request.
    static readonly TimeSpan ShortestOpen = TimeSpan.FromSeconds(1);

    readonly Lock turn = new();
    readonly Dictionary<IPAddress, List<HeldConnection>> byAddress = [];
    int count;

    /// <summary>Takes the connection, making room for it if it may be made; false where it has to be closed unanswered.</summary>
    public bool TryAdd(HeldConnection connection)
    {
        lock (turn)
        {
            if (count >= bound && !TryMakeRoomFor(connection.Address)) return false;

            if (!byAddress.TryGetValue(connection.Address, out var held)) byAddress[connection.Address] = held = [];
            held.Add(connection);
            count++;
            return true;
        }
    }

    /// <summary>Forgets a connection that has closed; one that was closed to make room is already forgotten.</summary>
    public void Remove(HeldConnection connection)
    {
        lock (turn)
            Forget(connection);
    }

    void Forget(HeldConnection connection)
    {
        if (!byAddress.TryGetValue(connection.Address, out var held) || !held.Remove(connection)) return;

        count--;
        if (held.Count == 0) byAddress.Remove(connection.Address);
    }

    bool TryMakeRoomFor(IPAddress newcomer)
    {
        var own = byAddress.GetValueOrDefault(newcomer)?.Count ?? 0;
        var most = byAddress.Values.MaxBy(held => held.Count);
        var madeBefore = clock.GetTimestamp() - (long)(ShortestOpen.TotalSeconds * clock.TimestampFrequency);
        if (most is null || most.Count < own + 2
            || most.Where(held => held.Made <= madeBefore).MinBy(held => held.IdleSince) is not { } idle || idle.IsAnswering)
            return false;

        Forget(idle);
        idle.Close();
        return true;
    }
}

/// <summary>
/// An open connection, with whether a request of it is being answered, and otherwise since when it has waited: since it was made,
/// or since its latest request began or was answered.
/// </summary>
sealed class HeldConnection(ConnectionContext connection, IPAddress address, TimeProvider clock)
{
    readonly TimeProvider clock = clock;
    long idleSince = clock.GetTimestamp();
    int answering;

    public IPAddress Address => address;

    /// <summary>The clock's timestamp when the connection was made.</summary>
    public long Made { get; } = clock.GetTimestamp();

    public bool IsAnswering => Volatile.Read(ref answering) > 0;

    /// <summary>The clock's timestamp when the connection last began a request or was answered, or was made; the largest there is while it is answering.</summary>
    public long IdleSince => IsAnswering ? long.MaxValue : Volatile.Read(ref idleSince);

    public void Begin() => Volatile.Write(ref idleSince, clock.GetTimestamp());

    public IDisposable Answering()
    {
        Interlocked.Increment(ref answering);
        return new Done(this);
    }

    /// <summary>A place of the same connection's for a body that it sends, which gives way as the connection would.</summary>
    public HeldConnection ForBody() => new(connection, address, clock);

    public void Close() => connection.Abort(new ConnectionAbortedException("The connection made room for another address's."));

    sealed class Done(HeldConnection held) : IDisposable
    {
        public void Dispose()
        {
            Volatile.Write(ref held.idleSince, held.clock.GetTimestamp());
            Interlocked.Decrement(ref held.answering);
        }
    }
}

using System.Net.Sockets;
using System.Text;

namespace Porchlight.Server.Tests.HostingTests;

public class ClientLimitsTests
{
    // Turns come back slowly enough that none returns while a test runs.
    static readonly ClientLimits Few = new() { PerPlayer = new(3, 1), PerAddress = new(5, 1), ConnectionsPerAddress = 2 };

    [Fact]
    public void A_player_past_their_turns_is_told_when_to_come_back_and_changes_nothing_while_another_is_answered()
    {
        using var server = new TestBackend(limits: Few);
        for (var turn = 0; turn < 3; turn++)
            server.Player.Queue("Currency/ExtraEnergy").Ok();
        var before = server.Dump();

        var held = server.Player.Queue("Currency/ExtraEnergy");

        Assert.Equal((429, before), (held.Status, server.Dump()));
        Assert.InRange(held.RetryAfter ?? TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2));
        server.Device("another").Record.Ok();
    }

    [Fact]
    public void An_address_past_its_turns_is_held_back_whichever_players_it_names()
    {
        using var server = new TestBackend(limits: Few);

        var statuses = Enumerable.Range(0, 7).Select(player => server.Device($"new-{player}").Record.Status).ToList();

        Assert.Equal([200, 200, 200, 200, 200, 429, 429], statuses);
    }

    [Fact]
    public void The_game_s_own_backend_holds_its_player_to_no_turns()
    {
        using var server = new TestBackend();

        Assert.All(Enumerable.Range(0, 400).Select(_ => server.Player.Record.Status), status => Assert.Equal(200, status));
    }

    [Fact]
    public async Task A_connection_past_its_address_s_bound_is_refused_as_it_comes_and_its_room_returns_once_one_closes()
    {
        using var server = new TestBackend(limits: Few);
        var address = server.Backend.Address!;
        using var first = await Connect(address);
        using var second = await Connect(address);
        await Until(async () => await Connect(address) is var third && await Refused(third));

        first.Dispose();
        await Until(async () =>
        {
            using var again = await Connect(address);
            await again.SendAsync(Encoding.ASCII.GetBytes($"GET /time HTTP/1.1\r\nHost: {address.Authority}\r\n\r\n"));
            return (await Read(again)).StartsWith("HTTP/1.1 200", StringComparison.Ordinal);
        });
    }

    [Fact]
    public async Task A_body_that_comes_too_slowly_is_refused_for_the_game_to_send_again()
    {
        using var server = new TestBackend(limits: Few with { BodyTime = TimeSpan.FromSeconds(1) });
        var address = server.Backend.Address!;
        using var socket = await Connect(address);

        await socket.SendAsync(Encoding.ASCII.GetBytes($"POST /time HTTP/1.1\r\nHost: {address.Authority}\r\n"
            + "Content-Type: application/x-www-form-urlencoded\r\nContent-Length: 500000\r\n\r\nplayerId=slow&"));

        Assert.StartsWith("HTTP/1.1 408", await Read(socket), StringComparison.Ordinal);
    }

    static async Task<Socket> Connect(Uri address)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(address.Host, address.Port);
        return socket;
    }

    static async Task<bool> Refused(Socket socket)
    {
        using (socket)
        {
            // A connection that came before the server had counted the others is taken, and then waits in silence for its
            // request; that attempt is not a refusal, and the next one is tried.
            var text = await Read(socket, TimeSpan.FromSeconds(2));
            return text.StartsWith("HTTP/1.1 429", StringComparison.Ordinal) && text.Contains("Retry-After: 1", StringComparison.Ordinal);
        }
    }

    // What the server sent first, or nothing if it sent nothing within the wait.
    static async Task<string> Read(Socket socket, TimeSpan? wait = null)
    {
        var buffer = new byte[4096];
        using var timeout = new CancellationTokenSource(wait ?? TimeSpan.FromSeconds(10));
        try
        {
            var length = await socket.ReceiveAsync(buffer, SocketFlags.None, timeout.Token);
            return Encoding.ASCII.GetString(buffer, 0, length);
        }
        catch (OperationCanceledException)
        {
            return "";
        }
    }

    // The server counts a connection once it has taken it, a moment after the connection is made.
    static async Task Until(Func<Task<bool>> done)
    {
        for (var attempt = 0; !await done(); attempt++)
        {
            Assert.True(attempt < 50, "It never came about.");
            await Task.Delay(100);
        }
    }
}

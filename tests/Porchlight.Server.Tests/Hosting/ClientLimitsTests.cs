using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Porchlight.Server.Tests.HostingTests;

public class ClientLimitsTests
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    // A turn comes back each minute, and a connection that a test holds silent is cut only after minutes, so that neither
    // happens while a test runs, however slowly the machine runs it.
    static readonly ClientLimits Few = new()
    {
        PerPlayer = new(3, 1.0 / 60),
        PerAddress = new(5, 1.0 / 60),
        ConnectionsPerAddress = 2,
        HeadersTime = Patience,
        IdleTime = Patience,
        BodyTime = Patience,
        SlowBodyGrace = Patience,
    };

    [Fact]
    public void A_player_past_their_turns_is_told_when_to_come_back_and_changes_nothing_while_another_is_answered()
    {
        using var server = new TestBackend(limits: Few);
        for (var turn = 0; turn < 3; turn++)
            server.Player.Queue(RequestRoutes.BuyLife).Ok();
        var before = server.Dump();

        var held = server.Player.Queue(RequestRoutes.BuyLife);

        Assert.Equal((429, before), (held.Status, server.Dump()));
        Assert.InRange(held.RetryAfter ?? TimeSpan.Zero, TimeSpan.FromSeconds(59), TimeSpan.FromSeconds(60));
        server.Device("another").Record.Ok();
    }

    [Fact]
    public void An_address_past_its_turns_is_held_back_whichever_players_it_names()
    {
        using var server = new TestBackend(limits: Few);

        var statuses = Enumerable.Range(0, 7).Select(player => server.Device($"new-{player}").Record.Status).ToList();

        Assert.Equal([200, 200, 200, 200, 200, 429, 429], statuses);
    }

    // Ids cost nothing to make and every account costs the disk, so an address opens only so many; its players who have one
    // are answered all the same.
    [Fact]
    public void An_address_past_its_new_accounts_is_told_when_to_come_back_and_opens_none()
    {
        using var server = new TestBackend(limits: Few with { NewAccountsPerAddress = new(2, 1) });
        server.Device("first").Record.Ok();
        server.Device("second").Record.Ok();
        var before = server.Dump();

        var third = server.Device("third").Record;

        Assert.Equal((429, before), (third.Status, server.Dump()));
        Assert.InRange(third.RetryAfter ?? TimeSpan.Zero, TimeSpan.FromMinutes(59), TimeSpan.FromMinutes(60));
        server.Device("first").Record.Ok();
    }

    // Only an account that was kept counts: requests refused from new ids open none, and leave the address's next new game its place.
    [Fact]
    public void Requests_refused_from_new_ids_use_up_none_of_the_address_s_new_accounts()
    {
        using var server = new TestBackend(limits: Few with { PerAddress = new(50, 1), NewAccountsPerAddress = new(2, 1) });
        server.Device("first").Record.Ok();
        var before = server.Dump();

        var refused = Enumerable.Range(0, 5).Select(id => server.Device($"refused-{id}").Queue(RequestRoutes.SocialReward).Status);

        Assert.Equal([409, 409, 409, 409, 409], refused);
        Assert.Equal(before, server.Dump());
        server.Device("second").Record.Ok();
        Assert.Equal(429, server.Device("third").Record.Status);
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

        // The backend's own client may still hold a connection from this address for a moment, so that the bound can be met
        // before all of these are open.
        var open = new List<Socket>();
        try
        {
            Assert.Contains("Retry-After: 1", await OpenUntilRefused(address, open, Few.ConnectionsPerAddress), StringComparison.Ordinal);

            open.ForEach(socket => socket.Dispose());
            await Until(async () =>
            {
                using var again = await Connect(address);
                await again.SendAsync(Encoding.ASCII.GetBytes($"GET /time HTTP/1.1\r\nHost: {address.Authority}\r\n\r\n"));
                return (await Read(again)).StartsWith("HTTP/1.1 200", StringComparison.Ordinal);
            });
        }
        finally
        {
            open.ForEach(socket => socket.Dispose());
        }
    }

    // Connections from a few addresses that fill the bound in all keep out no other address: the address that holds the
    // most gives up its longest waiting connection to one that holds at least two fewer, and never to one that holds as many.
    [Fact]
    public async Task Connections_that_fill_the_bound_make_room_for_an_address_that_holds_fewer()
    {
        using var server = new TestBackend(limits: Few with { Connections = 4 });
        var address = server.Backend.Address!;
        var open = new List<Socket>();
        try
        {
            foreach (var from in (int[])[2, 2, 3, 3])
                open.Add(await Connect(address, from));
            await Task.Delay(TimeSpan.FromSeconds(1.5));
            // Asking just now keeps none of them.
            foreach (var holding in open)
                Assert.Equal("200", await AskTime(holding, address));

            List<string> answers = [];
            foreach (var from in (int[])[4, 5, 6])
            {
                var asking = await Connect(address, from);
                open.Add(asking);
                answers.Add(await AskTime(asking, address));
            }

            Assert.Equal(["200", "200", "closed"], answers);
        }
        finally
        {
            open.ForEach(socket => socket.Dispose());
        }
    }

    // A connection still sending its body has had nothing done for it: it gives up its place as an idle one does, so that
    // addresses that keep every connection sending a body at the slowest rate allowed keep out no other address.
    [Fact]
    public async Task Connections_that_send_their_bodies_slowly_make_room_for_an_address_that_holds_fewer()
    {
        using var server = new TestBackend(limits: Few with { Connections = 3, ConnectionsPerAddress = 3 });
        var address = server.Backend.Address!;
        var open = new List<Socket>();
        try
        {
            for (var held = 0; held < 3; held++)
            {
                var sending = await Connect(address, 2);
                await sending.SendAsync(Encoding.ASCII.GetBytes(LargeBodyBegun(address, 1_000) + "playerId=slow&"));
                open.Add(sending);
            }
            await Task.Delay(TimeSpan.FromSeconds(1.5));

            var newcomer = await Connect(address, 3);
            open.Add(newcomer);

            Assert.Equal("200", await AskTime(newcomer, address));
        }
        finally
        {
            open.ForEach(socket => socket.Dispose());
        }
    }

    // Of an address's connections, one that has just begun sending a request is not the one that has waited longest, however
    // long it waited before: one that sits idle gives way first, and the request comes through.
    [Fact]
    public async Task A_connection_that_has_begun_a_request_is_closed_after_one_that_waits()
    {
        using var server = new TestBackend(limits: Few with { Connections = 2, ConnectionsPerAddress = 3 });
        var address = server.Backend.Address!;
        var open = new List<Socket>();
        try
        {
            var sending = await Connect(address, 2);
            open.Add(sending);
            await Task.Delay(TimeSpan.FromSeconds(0.5));
            var waiting = await Connect(address, 2);
            open.Add(waiting);
            Assert.Equal("200", await AskTime(waiting, address));
            const string body = "playerId=slow&x=1";
            await sending.SendAsync(Encoding.ASCII.GetBytes(LargeBodyBegun(address, body.Length) + body[..5]));
            await Task.Delay(TimeSpan.FromSeconds(1.5));

            var newcomer = await Connect(address, 3);
            open.Add(newcomer);
            Assert.Equal("200", await AskTime(newcomer, address));
            await sending.SendAsync(Encoding.ASCII.GetBytes(body[5..]));

            Assert.Equal(("200", "closed"), ((await Read(sending)).Split(' ', 3)[1], await AskTime(waiting, address)));
        }
        finally
        {
            open.ForEach(socket => socket.Dispose());
        }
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

    // A body that the web server cannot take apart would break alike every time, so it is refused, not asked for again.
    [Theory]
    [InlineData("zz\r\nplayerId=x\r\n0\r\n\r\n")]
    [InlineData("4\r\nplayerId=x\r\n0\r\n\r\n")]
    public async Task A_body_in_broken_chunks_is_refused_as_the_sender_s_fault(string chunks)
    {
        using var server = new TestBackend(limits: Few);
        var address = server.Backend.Address!;
        using var socket = await Connect(address);

        await socket.SendAsync(Encoding.ASCII.GetBytes($"POST /match3/Currency/ExtraEnergy HTTP/1.1\r\nHost: {address.Authority}\r\n"
            + "Content-Type: application/x-www-form-urlencoded\r\nTransfer-Encoding: chunked\r\nX-Request-Key: broken\r\n\r\n" + chunks));

        var answer = await Read(socket);
        Assert.StartsWith("HTTP/1.1 400", answer, StringComparison.Ordinal);
        Assert.EndsWith("The request's body could not be read.", answer, StringComparison.Ordinal);
    }

    // Each large body held as it arrives costs its size: so many of them at once, from one address or from all, are turned away
    // before they are read, while a small one goes on being answered, and a large one is taken again once the others are done.
    [Theory]
    [InlineData(2, 8)]
    [InlineData(8, 2)]
    public async Task Large_bodies_past_their_room_are_told_to_come_back_while_small_ones_are_answered(int perAddress, int inAll)
    {
        using var server = new TestBackend(limits: Few with
        {
            ConnectionsPerAddress = 8,
            PerAddress = new(50, 1),
            LargeBodyBytes = 1_000,
            LargeBodiesPerAddress = perAddress,
            LargeBodies = inAll,
        });
        var address = server.Backend.Address!;
        var held = new List<Socket>();
        try
        {
            var refused = await OpenUntilRefused(address, held, Math.Min(perAddress, inAll), LargeBodyBegun(address));
            Assert.Contains("Retry-After: 1", refused, StringComparison.Ordinal);
            server.Device("small").Record.Ok();

            held.ForEach(socket => socket.Dispose());
            await Until(async () =>
            {
                using var again = await Connect(address);
                var body = "playerId=large&" + new string('x', 1_500);
                await again.SendAsync(Encoding.ASCII.GetBytes(LargeBodyBegun(address, body.Length) + body));
                return (await Read(again, TimeSpan.FromSeconds(2))).StartsWith("HTTP/1.1 200", StringComparison.Ordinal) ? "taken" : null;
            });
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }
    }

    // Addresses that hold every place of the large bodies, each sending its bodies at a trickle, keep out no other address's
    // large body: the one that holds the most gives up the body that it has been sending longest.
    [Fact]
    public async Task Large_bodies_that_fill_every_place_make_room_for_an_address_that_holds_fewer()
    {
        using var server = new TestBackend(limits: Few with
        {
            ConnectionsPerAddress = 8,
            PerAddress = new(50, 1),
            LargeBodyBytes = 1_000,
            LargeBodiesPerAddress = 2,
            LargeBodies = 4,
        });
        var address = server.Backend.Address!;
        var held = new List<Socket>();
        try
        {
            foreach (var from in (int[])[2, 2, 3, 3])
            {
                var sending = await Connect(address, from);
                await sending.SendAsync(Encoding.ASCII.GetBytes(LargeBodyBegun(address) + "playerId=slow&"));
                held.Add(sending);
            }
            await Task.Delay(TimeSpan.FromSeconds(1.5));

            using var newcomer = await Connect(address, 4);
            var body = "playerId=large&" + new string('x', 1_500);
            await newcomer.SendAsync(Encoding.ASCII.GetBytes(LargeBodyBegun(address, body.Length) + body));

            Assert.StartsWith("HTTP/1.1 200", await Read(newcomer), StringComparison.Ordinal);
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }
    }

    // The game sets its clock by a reply's date, so the web server's own refusals carry the backend's clock as the calls do,
    // and a call's reply on the same connection after another is dated alike.
    [Theory]
    [InlineData("414", "GET /{long} HTTP/1.1\r\nHost: here\r\n\r\n")]
    [InlineData("431", "GET /time HTTP/1.1\r\nHost: here\r\n{headers}\r\n")]
    [InlineData("400", "BROKEN\r\n\r\n")]
    [InlineData("408", "GET /time HTTP/1.1\r\nHost: here\r\n")]
    [InlineData("200 200", "GET /time HTTP/1.1\r\nHost: here\r\n\r\nGET /time HTTP/1.1\r\nHost: here\r\n\r\n")]
    public async Task The_web_server_s_own_refusals_are_dated_by_the_backend_s_clock(string statuses, string sent)
    {
        using var server = new TestBackend(limits: Few with { HeadersTime = TimeSpan.FromSeconds(1) });
        var address = server.Backend.Address!;
        using var socket = await Connect(address);

        await socket.SendAsync(Encoding.ASCII.GetBytes(sent.Replace("{long}", new string('a', 9_000))
            .Replace("{headers}", string.Concat(Enumerable.Range(0, 101).Select(header => $"X-{header}: 1\r\n")))));
        var answer = "";
        while (answer.Split("\r\n\r\n").Length <= statuses.Split(' ').Length && await Read(socket, TimeSpan.FromSeconds(5)) is { Length: > 0 } more)
            answer += more;

        var replies = answer.Split("HTTP/1.1 ")[1..];
        Assert.Equal(statuses.Split(' '), replies.Select(reply => reply[..3]));
        Assert.All(replies, reply => Assert.Contains($"\r\nDate: {server.Clock.Now:R}\r\n", reply, StringComparison.Ordinal));
    }

    static async Task<string> AskTime(Socket socket, Uri address)
    {
        try
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes($"GET /time HTTP/1.1\r\nHost: {address.Authority}\r\n\r\n"));
            return (await Read(socket)).Split(' ', 3) is [_, var status, _] ? status : "closed";
        }
        catch (SocketException)
        {
            return "closed";
        }
    }

    static string LargeBodyBegun(Uri address, int length = 500_000) => $"POST /time HTTP/1.1\r\nHost: {address.Authority}\r\n"
        + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {length}\r\n\r\n";

    // Opens connections one at a time, each sending what it begins with, and keeps those that the server takes and holds in
    // silence, never more than the most that it may take, until one is refused: what that one was told. Under a heavy load a
    // connection opened later can be taken before one opened earlier, so that which of them is refused cannot be foretold.
    static async Task<string> OpenUntilRefused(Uri address, List<Socket> open, int most, string begin = "")
    {
        while (true)
        {
            var next = await Connect(address);
            if (begin.Length > 0) await next.SendAsync(Encoding.ASCII.GetBytes(begin));
            var text = await Read(next, TimeSpan.FromSeconds(5));
            if (text.StartsWith("HTTP/1.1 429", StringComparison.Ordinal))
            {
                next.Dispose();
                return text;
            }

            Assert.Equal("", text);
            open.Add(next);
            Assert.InRange(open.Count, 1, most);
        }
    }

    // From 127.0.0.1, or from another address of the loopback, 127.0.0.<from>.
    static async Task<Socket> Connect(Uri address, int from = 1)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, (byte)from]), 0));
        await socket.ConnectAsync(address.Host, address.Port);
        return socket;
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
    static async Task Until(Func<Task<bool>> done) => await Until(async () => await done() ? "done" : null);

    static async Task<string> Until(Func<Task<string?>> done)
    {
        for (var attempt = 0; ; attempt++)
        {
            if (await done() is { } result) return result;
            Assert.True(attempt < 50, "It never came about.");
            await Task.Delay(100);
        }
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Porchlight.Workbench;

/// <summary>
/// Players who keep a game's pace, alone and then beside one player who floods the backend from hundreds of connections and
/// heeds no Retry-After: the others' latencies must stay low, and their balances exact.
/// </summary>
static partial class LoadCommand
{
    const int FloodGroup = 2;
    const int HonestPlayers = 8;
    const int FloodConnections = 300;
    const double MostHonestP99 = 50;
    static readonly TimeSpan HonestPace = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan AloneTime = TimeSpan.FromSeconds(10);
    static readonly TimeSpan BesideTime = TimeSpan.FromSeconds(15);

    static int FloodBesidePlayers(string address)
    {
        var prices = new Prices(SoakBooks.ReadSettings(ContentFolder.Root));
        var players = MakePlayers(address, HonestPlayers);
        foreach (var player in players)
            player.Begin(prices);

        var alone = PlayAtPace(players, prices, AloneTime);
        using var flood = StartFlooder(address, BesideTime);
        var beside = PlayAtPace(players, prices, BesideTime);
        var floodSaid = flood.StandardOutput.ReadToEnd().Trim();
        flood.WaitForExit();

        Console.WriteLine(Latencies($"{HonestPlayers} players alone", alone));
        Console.WriteLine(Latencies($"the same beside one player's flood of {FloodConnections} connections", beside));
        Console.WriteLine(floodSaid);
        var sound = AddUp(players);
        return sound && Percentile(beside, 0.99) < MostHonestP99 && flood.ExitCode == 0 ? 0 : 1;
    }

    /// <summary>Floods the backend for that long and says what came of it; it succeeds when the backend held the flood back.</summary>
    static int Flooder(string address, TimeSpan time)
    {
        // Set before its threads start, which take it over from the one that starts them.
        using (var self = Process.GetCurrentProcess())
            self.PriorityClass = ProcessPriorityClass.Idle;
        var flood = new Flood(address);
        var threads = Enumerable.Range(0, FloodConnections).Select(_ => new Thread(flood.Send)).ToList();
        threads.ForEach(thread => thread.Start());
        Thread.Sleep(time);
        flood.Stop();
        threads.ForEach(thread => thread.Join());
        Console.WriteLine(flood.Summary);
        return flood.HeldBack > 0 ? 0 : 1;
    }

    // The flood comes from a process of its own at the machine's lowest priority: a real one spends another machine's time, and
    // here it must not take the time of the players who measure the backend beside it, only the backend's.
    static Process StartFlooder(string address, TimeSpan time)
    {
        var entry = System.Reflection.Assembly.GetEntryAssembly()!.Location;
        var host = Environment.ProcessPath!;
        string[] arguments = ["load", "--server", address, "--mode", "flooder", "--seconds", $"{(int)time.TotalSeconds}"];
        var start = new ProcessStartInfo(host, Path.GetFileNameWithoutExtension(host) == "dotnet" ? [entry, .. arguments] : arguments)
        {
            RedirectStandardOutput = true,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("The flood did not start.");
    }

    static string Latencies(string who, List<double> sorted) => string.Create(CultureInfo.InvariantCulture,
        $"{who}: {sorted.Count} requests, p50 {Percentile(sorted, 0.50):0.0} ms, p99 {Percentile(sorted, 0.99):0.0} ms, max {sorted.LastOrDefault():0.0} ms");

    // Each player takes a step of the load every so often, as a game does, and the latencies of this stretch are answered sorted.
    static List<double> PlayAtPace(List<LoadPlayer> players, Prices prices, TimeSpan time)
    {
        var before = players.Select(player => player.Latencies.Count).ToList();
        var clock = Stopwatch.StartNew();
        // Players who play apart keep their pace each from their own moment, not all on the same tick: together they would make
        // a burst of their own at each tick, which the backend answers one at a time, and the last of it would wait for the rest.
        var threads = players.Select((player, index) => new Thread(() =>
        {
            var start = HonestPace * index / players.Count;
            for (var step = 0; start + HonestPace * step < time; step++)
            {
                var next = start + HonestPace * step - clock.Elapsed;
                if (next > TimeSpan.Zero) Thread.Sleep(next);
                player.Step(prices);
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return [.. players.SelectMany((player, index) => player.Latencies.Skip(before[index])).Order()];
    }

    /// <summary>
    /// One player sending a cheap call over and over from one address, as fast as the backend answers, on connections of its
    /// own that it opens again whenever the backend closes one. It speaks HTTP over bare sockets, waiting on nothing but them, so
    /// that the flood costs this machine no more than its sockets do.
    /// </summary>
    sealed class Flood
    {
        readonly Uri server;
        readonly byte[] request;
        volatile bool stopping;
        long answered;
        long heldBack;
        long failed;

        public Flood(string address)
        {
            server = new Uri(address);
            var form = $"playerId=flood-{Guid.NewGuid():N}&platform=android&gamename=porchlight&version=1.0.0";
            request = Encoding.ASCII.GetBytes($"POST /match3/Tobb/GetPlayerData HTTP/1.1\r\nHost: {server.Authority}\r\n"
                + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {form.Length}\r\n\r\n{form}");
        }

        public long HeldBack => Interlocked.Read(ref heldBack);

        public string Summary => $"the flood sent {answered + heldBack + failed} requests: {answered} answered, {heldBack} held back (429), "
            + $"{failed} cut off or failed";

        public void Send()
        {
            var buffer = new byte[16 * 1024];
            while (!stopping)
            {
                try
                {
                    using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                    socket.Bind(new IPEndPoint(BackendClient.Loopback(FloodGroup, 0), 0));
                    socket.Connect(server.Host, server.Port);
                    while (!stopping && SendOnce(socket, buffer))
                    {
                    }
                }
                catch (SocketException)
                {
                    Interlocked.Increment(ref failed);
                }
            }
        }

        public void Stop()
        {
            stopping = true;
        }

        // Sends the request and reads its answer; false once the backend has closed the connection.
        bool SendOnce(Socket socket, byte[] buffer)
        {
            socket.Send(request);
            var length = 0;
            int headersEnd;
            while ((headersEnd = buffer.AsSpan(0, length).IndexOf("\r\n\r\n"u8)) < 0)
            {
                var read = socket.Receive(buffer, length, buffer.Length - length, SocketFlags.None);
                if (read == 0) return false;
                length += read;
            }

            var headers = Encoding.ASCII.GetString(buffer, 0, headersEnd);
            Count(int.Parse(headers.AsSpan(9, 3), CultureInfo.InvariantCulture));
            var body = Header(headers, "Content-Length") is { } declared ? int.Parse(declared, CultureInfo.InvariantCulture) : 0;
            for (var rest = headersEnd + 4 + body - length; rest > 0;)
            {
                var read = socket.Receive(buffer, 0, Math.Min(rest, buffer.Length), SocketFlags.None);
                if (read == 0) return false;
                rest -= read;
            }
            return !string.Equals(Header(headers, "Connection"), "close", StringComparison.OrdinalIgnoreCase);
        }

        void Count(int status)
        {
            if (status == 200)
                Interlocked.Increment(ref answered);
            else if (status == 429)
                Interlocked.Increment(ref heldBack);
            else
                Interlocked.Increment(ref failed);
        }

        static string? Header(string headers, string name) => headers.Split("\r\n")
            .Select(line => line.Split(':', 2))
            .FirstOrDefault(pair => pair.Length == 2 && pair[0].Equals(name, StringComparison.OrdinalIgnoreCase))?[1].Trim();
    }
}

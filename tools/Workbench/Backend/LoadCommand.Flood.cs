using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Porchlight.Workbench;

/// <summary>
/// Players who keep a game's pace, in stretches alone and beside one player who floods the backend from hundreds of connections
/// and heeds no Retry-After. The flood must get no more answers than one player's share of turns, and the others' latencies beside
/// it are measured against their own alone, in stretches that take turns, so that what else the machine does weighs on both alike.
/// </summary>
static partial class LoadCommand
{
    const int FloodGroup = 2;
    const int HonestPlayers = 8;
    const int FloodConnections = 300;
    const int FloodRounds = 5;

    // How much slower the honest players' 99th percentile may be beside the flood than alone. Answering the flood 429 still takes
    // the backend's time, and the more so the busier the machine: a flood held back made them 5 times slower on a machine loaded
    // about once over, 16 times on one loaded seven times over. The turns that hold the flood back are checked by its answers;
    // this bound catches a backend that has the others wait behind a flood that it refuses.
    const double MostSlowing = 30;

    static readonly TimeSpan HonestPace = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan Stretch = TimeSpan.FromSeconds(3);

    // The start of a stretch, while the flood takes up or lets go of its connections, counts for neither.
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(0.5);

    static int FloodBesidePlayers(string address)
    {
        var prices = new Prices(SoakBooks.ReadSettings(ContentFolder.Root));
        var players = MakePlayers(address, HonestPlayers);
        LoadPlayer.Begin(players, prices);

        using var flood = StartFlooder(address);
        if (flood.StandardOutput.ReadLine() != FlooderReady)
            throw new InvalidOperationException("The flood did not start.");
        List<double> alone = [], beside = [];
        for (var round = 0; round < FloodRounds; round++)
        {
            alone.AddRange(PlayAtPace(players, prices, Stretch));
            flood.StandardInput.WriteLine(FloodOn);
            beside.AddRange(PlayAtPace(players, prices, Stretch));
            flood.StandardInput.WriteLine(FloodOff);
        }
        flood.StandardInput.Close();
        var floodSaid = flood.StandardOutput.ReadToEnd().Trim();
        flood.WaitForExit();
        alone.Sort();
        beside.Sort();

        var slowing = Percentile(beside, 0.99) / Math.Max(Percentile(alone, 0.99), 0.1);
        Console.WriteLine(Latencies($"{HonestPlayers} players alone, {FloodRounds} stretches of {Stretch.TotalSeconds:0} s", alone));
        Console.WriteLine(Latencies($"the same beside one player's flood of {FloodConnections} connections, in the stretches between", beside)
            + string.Create(CultureInfo.InvariantCulture, $"; {slowing:0.0} times the p99 alone, at most {MostSlowing:0}"));
        Console.WriteLine(floodSaid);
        var sound = AddUp(players);
        return sound && slowing <= MostSlowing && flood.ExitCode == 0 ? 0 : 1;
    }

    const string FlooderReady = "ready";
    const string FloodOn = "flood";
    const string FloodOff = "rest";

    /// <summary>
    /// Floods the backend while told to on its input, a line "flood" or "rest" at a time, until the input ends, and says what
    /// came of it. It succeeds when the backend answered no more of it than one player's share of turns allows for that time,
    /// and held back the rest with 429 on connections that it kept open, as the share does; the connections past the bound of
    /// one address are closed with a 429 of their own, which says nothing of the turns.
    /// </summary>
    static int Flooder(string address)
    {
        // Set before its threads start, which take it over from the one that starts them.
        using (var self = Process.GetCurrentProcess())
            self.PriorityClass = ProcessPriorityClass.Idle;
        var flood = new Flood(address);
        var threads = Enumerable.Range(0, FloodConnections).Select(_ => new Thread(flood.Send)).ToList();
        threads.ForEach(thread => thread.Start());
        Console.WriteLine(FlooderReady);
        while (Console.ReadLine() is { } line)
        {
            if (line == FloodOn)
                flood.Resume();
            else if (line == FloodOff)
                flood.Pause();
        }
        flood.Stop();
        threads.ForEach(thread => thread.Join());
        flood.Stopped();
        var share = Porchlight.Server.ClientLimits.Shared.PerPlayer;
        // The share refills while the flood rests too, and a second begun may have refilled already.
        var most = share.AtOnce + (long)Math.Ceiling(share.PerSecond * (flood.Lasted.TotalSeconds + 1));
        Console.WriteLine(flood.Summary + string.Create(CultureInfo.InvariantCulture,
            $"; one player's share of turns in its {flood.Lasted.TotalSeconds:0.0} s is {most}"));
        return flood.Answered <= most && flood.TurnsHeldBack > 0 ? 0 : 1;
    }

    // The flood comes from a process of its own at the machine's lowest priority: a real one spends another machine's time, and
    // here it must not take the time of the players who measure the backend beside it, only the backend's.
    static Process StartFlooder(string address)
    {
        var entry = System.Reflection.Assembly.GetEntryAssembly()!.Location;
        var host = Environment.ProcessPath!;
        string[] arguments = ["load", "--server", address, "--mode", "flooder"];
        var start = new ProcessStartInfo(host, Path.GetFileNameWithoutExtension(host) == "dotnet" ? [entry, .. arguments] : arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        var flooder = Process.Start(start) ?? throw new InvalidOperationException("The flood did not start.");
        flooder.StandardInput.AutoFlush = true;
        return flooder;
    }

    static string Latencies(string who, List<double> sorted) => string.Create(CultureInfo.InvariantCulture,
        $"{who}: {sorted.Count} requests, p50 {Percentile(sorted, 0.50):0.0} ms, p99 {Percentile(sorted, 0.99):0.0} ms, max {sorted.LastOrDefault():0.0} ms");

    // Each player takes a step of the load every so often, as a game does, and the latencies of this stretch are answered, but
    // for those of its settling.
    static List<double> PlayAtPace(List<LoadPlayer> players, Prices prices, TimeSpan time)
    {
        var before = players.Select(player => player.Latencies.Count).ToList();
        var clock = Stopwatch.StartNew();
        var settled = new int[players.Count];
        // Players who play apart keep their pace each from their own moment, not all on the same tick: together they would make
        // a burst of their own at each tick, which the backend answers one at a time, and the last of it would wait for the rest.
        var threads = players.Select((player, index) => new Thread(() =>
        {
            var start = HonestPace * index / players.Count;
            for (var step = 0; start + HonestPace * step < time; step++)
            {
                var next = start + HonestPace * step - clock.Elapsed;
                if (next > TimeSpan.Zero) Thread.Sleep(next);
                if (clock.Elapsed < Settling)
                    settled[index] = player.Latencies.Count + 1;
                player.Step(prices);
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return [.. players.SelectMany((player, index) => player.Latencies.Skip(Math.Max(before[index], settled[index])))];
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
        readonly ManualResetEventSlim flooding = new();
        readonly Stopwatch clock = Stopwatch.StartNew();
        TimeSpan? began;
        TimeSpan ended;
        volatile bool stopping;
        long answered;
        long turnsHeldBack;
        long connectionsHeldBack;
        long failed;

        public Flood(string address)
        {
            server = new Uri(address);
            var form = $"playerId=flood-{Guid.NewGuid():N}&platform=android&gamename=porchlight&version=1.0.0";
            request = Encoding.ASCII.GetBytes($"POST /match3/Tobb/GetPlayerData HTTP/1.1\r\nHost: {server.Authority}\r\n"
                + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {form.Length}\r\n\r\n{form}");
        }

        public long Answered => Interlocked.Read(ref answered);

        public long TurnsHeldBack => Interlocked.Read(ref turnsHeldBack);

        /// <summary>From the first time that the flood began until its last answer came.</summary>
        public TimeSpan Lasted => ended - (began ?? ended);

        public string Summary => $"the flood sent {answered + turnsHeldBack + connectionsHeldBack + failed} requests: {answered} answered, "
            + $"{turnsHeldBack} held back (429) by the turns, {connectionsHeldBack} connections past one address's bound closed with 429, "
            + $"{failed} cut off or failed";

        public void Resume()
        {
            began ??= clock.Elapsed;
            flooding.Set();
        }

        public void Pause()
        {
            flooding.Reset();
        }

        public void Send()
        {
            var buffer = new byte[16 * 1024];
            while (Wait())
            {
                try
                {
                    using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                    socket.Bind(new IPEndPoint(BackendClient.Loopback(FloodGroup, 0), 0));
                    socket.Connect(server.Host, server.Port);
                    while (Wait() && SendOnce(socket, buffer))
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
            flooding.Set();
        }

        /// <summary>Notes the end, once every connection has had its last answer.</summary>
        public void Stopped() => ended = clock.Elapsed;

        // Waits while the flood rests, on the connection that it holds; false once it stops.
        bool Wait()
        {
            flooding.Wait();
            return !stopping;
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
            var closes = string.Equals(Header(headers, "Connection"), "close", StringComparison.OrdinalIgnoreCase);
            Count(int.Parse(headers.AsSpan(9, 3), CultureInfo.InvariantCulture), closes);
            var body = Header(headers, "Content-Length") is { } declared ? int.Parse(declared, CultureInfo.InvariantCulture) : 0;
            for (var rest = headersEnd + 4 + body - length; rest > 0;)
            {
                var read = socket.Receive(buffer, 0, Math.Min(rest, buffer.Length), SocketFlags.None);
                if (read == 0) return false;
                rest -= read;
            }
            return !closes;
        }

        void Count(int status, bool closes)
        {
            if (status == 200)
                Interlocked.Increment(ref answered);
            else if (status == 429)
                Interlocked.Increment(ref closes ? ref connectionsHeldBack : ref turnsHeldBack);
            else
                Interlocked.Increment(ref failed);
        }

        static string? Header(string headers, string name) => headers.Split("\r\n")
            .Select(line => line.Split(':', 2))
            .FirstOrDefault(pair => pair.Length == 2 && pair[0].Equals(name, StringComparison.OrdinalIgnoreCase))?[1].Trim();
    }
}

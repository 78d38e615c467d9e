using System.Diagnostics;
using System.Globalization;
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
        var flood = new Flood(address);
        var flooding = Enumerable.Range(0, FloodConnections).Select(_ => new Thread(flood.Send)).ToList();
        flooding.ForEach(thread => thread.Start());
        var beside = PlayAtPace(players, prices, BesideTime);
        flood.Stop();
        flooding.ForEach(thread => thread.Join());

        Console.WriteLine(Latencies($"{HonestPlayers} players alone", alone));
        Console.WriteLine(Latencies($"the same beside one player's flood of {FloodConnections} connections", beside));
        Console.WriteLine(flood.Summary);
        var sound = AddUp(players);
        return sound && Percentile(beside, 0.99) < MostHonestP99 && flood.HeldBack > 0 ? 0 : 1;
    }

    static string Latencies(string who, List<double> sorted) => string.Create(CultureInfo.InvariantCulture,
        $"{who}: {sorted.Count} requests, p50 {Percentile(sorted, 0.50):0.0} ms, p99 {Percentile(sorted, 0.99):0.0} ms, max {sorted.LastOrDefault():0.0} ms");

    // Each player takes a step of the load every so often, as a game does, and the latencies of this stretch are answered sorted.
    static List<double> PlayAtPace(List<LoadPlayer> players, Prices prices, TimeSpan time)
    {
        var before = players.Select(player => player.Latencies.Count).ToList();
        var clock = Stopwatch.StartNew();
        var threads = players.Select(player => new Thread(() =>
        {
            for (var step = 1; clock.Elapsed < time; step++)
            {
                player.Step(prices);
                var next = HonestPace * step - clock.Elapsed;
                if (next > TimeSpan.Zero) Thread.Sleep(next);
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return [.. players.SelectMany((player, index) => player.Latencies.Skip(before[index])).Order()];
    }

    /// <summary>One player sending a cheap call over and over from one address, as fast as the backend answers.</summary>
    sealed class Flood(string address)
    {
        readonly HttpClient http = BackendClient.Connect(address, BackendClient.Loopback(FloodGroup, 0), FloodConnections);
        readonly string form = $"playerId=flood-{Guid.NewGuid():N}&platform=android&gamename=porchlight&version=1.0.0";
        volatile bool stopping;
        long answered;
        long heldBack;
        long failed;

        public long HeldBack => Interlocked.Read(ref heldBack);

        public string Summary => $"the flood sent {answered + heldBack + failed} requests: {answered} answered, {heldBack} held back (429), "
            + $"{failed} cut off or failed";

        public void Send()
        {
            while (!stopping)
            {
                try
                {
                    using var request = new HttpRequestMessage(HttpMethod.Post, "match3/Tobb/GetPlayerData")
                    {
                        Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"),
                    };
                    using var response = http.Send(request);
                    switch ((int)response.StatusCode)
                    {
                        case 200:
                            Interlocked.Increment(ref answered);
                            break;
                        case 429:
                            Interlocked.Increment(ref heldBack);
                            break;
                        default:
                            Interlocked.Increment(ref failed);
                            break;
                    }
                }
                catch (Exception cut) when (cut is HttpRequestException or TaskCanceledException or IOException)
                {
                    Interlocked.Increment(ref failed);
                }
            }
        }

        public void Stop()
        {
            stopping = true;
        }
    }
}

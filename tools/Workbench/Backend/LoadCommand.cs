using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Porchlight.Workbench;

/// <summary>
/// The verb that has many players call a stand-alone backend on this machine at once, for a bounded time and number of requests,
/// and then checks that each player's balances are what the accepted requests add up to. Its other modes play a hostile client
/// of a shared backend, each for a bounded time, and check that the backend holds.
/// </summary>
static partial class LoadCommand
{
    // Each kind of client comes from loopback addresses of its own, so that the backend tells them apart as it would real ones.
    const int PlayersGroup = 1;

    const string Glove = "GloveBooster";

    public static Command Create()
    {
        var server = new Option<string>("--server") { Description = "The backend's loopback address.", Required = true };
        var clients = new Option<int>("--clients") { Description = "Players calling at once.", DefaultValueFactory = _ => 20 };
        var seconds = new Option<int>("--seconds") { Description = "How long they call.", DefaultValueFactory = _ => 60 };
        var most = new Option<int>("--most-requests") { Description = "Requests at most, all players together.", DefaultValueFactory = _ => 1_000_000 };
        var largest = new Option<bool>("--largest-bodies")
        {
            Description = "One more player sends the largest allowed bodies as fast as it can, and the server's memory is watched.",
        };
        var mode = new Option<string>("--mode")
        {
            Description = "players: many players at once; slow-bodies, flood, life-farm, new-ids, win-script: a hostile client, and whether the backend holds.",
            DefaultValueFactory = _ => "players",
        };
        // The flooder is the flood's own process, which the flood mode starts.
        mode.AcceptOnlyFromAmong("players", "slow-bodies", "flood", "life-farm", "new-ids", "win-script", "flooder");
        var data = new Option<string?>("--data") { Description = "The backend's data folder, which life-farm and new-ids read." };
        var pace = BackendClient.PaceOption();
        var command = new Command("load", "Has players call a stand-alone backend at once, and checks their balances afterwards.")
        {
            server, clients, seconds, most, largest, mode, data, pace,
        };
        command.SetAction(given =>
        {
            BackendClient.ClockPace = given.GetValue(pace);
            var address = given.GetRequiredValue(server);
            var folder = given.GetValue(data);
            return given.GetValue(mode) switch
            {
                "slow-bodies" => SlowBodies(address),
                "flood" => FloodBesidePlayers(address),
                "flooder" => Flooder(address),
                "life-farm" => LifeFarm(address, folder ?? throw new ArgumentException("life-farm needs --data.")),
                "new-ids" => NewIds(address, folder ?? throw new ArgumentException("new-ids needs --data.")),
                "win-script" => WinScript(address),
                _ => Run(address, Math.Clamp(given.GetValue(clients), 1, 200), Math.Clamp(given.GetValue(seconds), 1, 600),
                    Math.Max(1, given.GetValue(most)), given.GetValue(largest)),
            };
        });
        return command;
    }

    static int Run(string address, int clients, int seconds, int mostRequests, bool largestBodies)
    {
        var prices = new Prices(SoakBooks.ReadSettings(ContentFolder.Root));
        using var http = BackendClient.Connect(address);
        var budget = mostRequests;
        var clock = Stopwatch.StartNew();
        var deadline = TimeSpan.FromSeconds(seconds);
        var players = MakePlayers(address, clients);
        LoadPlayer.Begin(players, prices);

        var threads = players.Select(player => new Thread(() =>
        {
            while (clock.Elapsed < deadline && Interlocked.Decrement(ref budget) >= 0)
                player.Step(prices);
        })).ToList();
        var flood = largestBodies ? new LargestBodiesFlood(http, address) : null;
        if (flood is not null)
            threads.AddRange([new Thread(() => flood.Send(clock, deadline)), new Thread(() => flood.Watch(clock, deadline))]);
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        var elapsed = clock.Elapsed;

        var latencies = players.SelectMany(player => player.Latencies).Order().ToList();
        var count = latencies.Count;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{clients} players on {address} for {elapsed.TotalSeconds:0.0} s: {count} requests, {count / elapsed.TotalSeconds:0} a second, "
            + $"p50 {Percentile(latencies, 0.50):0.0} ms, p99 {Percentile(latencies, 0.99):0.0} ms, max {latencies.LastOrDefault():0.0} ms"));
        var sound = AddUp(players);
        if (flood is not null) Console.WriteLine(flood.Summary);
        return sound && flood?.Held != false ? 0 : 1;
    }

    // Each player comes from a loopback address of its own, as the players of a shared backend come from theirs.
    static List<LoadPlayer> MakePlayers(string address, int count)
    {
        var communities = Enumerable.Range(0, (count + LoadCommunity.Members - 1) / LoadCommunity.Members)
            .Select(_ => new LoadCommunity($"Load {Guid.NewGuid():N}"[..13])).ToList();
        return [.. Enumerable.Range(0, count).Select(index => new LoadPlayer(
            new(BackendClient.Connect(address, BackendClient.Loopback(PlayersGroup, index), connections: 4), $"load-{Guid.NewGuid():N}-{index}"),
            index, communities[index / LoadCommunity.Members]))];
    }

    /// <summary>Says what the players' requests came to, and whether each player's balances are what they add up to.</summary>
    static bool AddUp(List<LoadPlayer> players)
    {
        var wrong = players.Select(player => player.Check()).OfType<string>().ToList();
        Console.WriteLine($"accepted {players.Sum(player => player.Accepted)}, refused as not covered {players.Sum(player => player.Refused)}, "
            + $"repeats answered alike {players.Sum(player => player.Repeats)}, busy (408, sent again by the game) {players.Sum(player => player.Busy)}, "
            + $"held back (429, sent again when it said) {players.Sum(player => player.HeldBack)}, errors {players.Sum(player => player.Errors)}");
        Console.WriteLine(wrong.Count == 0
            ? "every player's balances are what the accepted requests add up to"
            : $"balances that do not add up: {string.Join("; ", wrong)}");
        return wrong.Count == 0 && players.Sum(player => player.Errors) == 0;
    }

    /// <summary>A win of the level at that number, which the backend pays as the campaign's level there.</summary>
    static BackendAnswer Win(BackendClient player, int level, long? requestId = null) => player.Queue(RequestRoutes.LevelWon,
        $"index={level}&levelName=any&movesleft=0&score=0&isLoop=false&isTournament=false&isMultiplier=false&isMultiplierComsumable=false",
        requestId);

    static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(share * sorted.Count) - 1)];

    /// <summary>What the calls of the load cost and pay, from the same settings as the backend's.</summary>
    sealed class Prices(IReadOnlyDictionary<string, string> settings)
    {
        public long SocialReward { get; } = long.Parse(settings["social.energy.hc.reward"], CultureInfo.InvariantCulture);

        public long Life { get; } = long.Parse(settings["energy.cost"], CultureInfo.InvariantCulture);

        public int SocialLevel { get; } = int.Parse(settings["social.level.unlocked"], CultureInfo.InvariantCulture);

        public (long Cost, long Count) GlovePackage { get; } = Package(settings);

        static (long, long) Package(IReadOnlyDictionary<string, string> settings)
        {
            for (var number = 0; settings.TryGetValue($"booster.package.{number}", out var json); number++)
            {
                var package = JsonDocument.Parse(json).RootElement;
                if (package.GetProperty("booster").GetString() == Glove && package.GetProperty("enabled").GetBoolean())
                    return (package.GetProperty("cost").GetInt64(), package.GetProperty("count").GetInt64());
            }
            throw new InvalidOperationException($"No package of {Glove} is on sale.");
        }
    }

    /// <summary>
    /// The community in which the players of the load ask each other for lives, since a giver's diamonds are due only for a life
    /// given. Each request waits here once for each answer that it takes.
    /// </summary>
    sealed class LoadCommunity(string name)
    {
        public const int AnswersPerRequest = 5;

        /// <summary>Fewer than a community takes.</summary>
        public const int Members = 25;

        public string Name => name;

        public ConcurrentQueue<(int Asker, string Line)> Requests { get; } = [];
    }

    /// <summary>One player of the load, with the balances that its accepted requests add up to.</summary>
    sealed class LoadPlayer(BackendClient client, int seed, LoadCommunity community)
    {
        readonly Random random = new(seed);
        readonly Dictionary<string, long> expected = [];
        (string Call, string Fields, long Id, int Status)? last;
        long nextId;

        public List<double> Latencies { get; } = [];

        public int Accepted { get; private set; }

        public int Refused { get; private set; }

        public int Repeats { get; private set; }

        public int Busy { get; private set; }

        public int Errors { get; private set; }

        public int HeldBack => client.HeldBack;

        // Lives pass between members only once the communities have opened, so each player first wins its way there. The
        // backend pays wins only as fast as their levels can be played, so the players win side by side, and then take their
        // places in the communities in turn, since a community's first member opens it.
        public static void Begin(IReadOnlyList<LoadPlayer> players, Prices prices)
        {
            Parallel.ForEach(players, new ParallelOptions { MaxDegreeOfParallelism = players.Count }, player => player.WinToTheCommunities(prices));
            foreach (var player in players)
                player.Join();
        }

        void WinToTheCommunities(Prices prices)
        {
            for (var level = 1; level < prices.SocialLevel; level++)
            {
                Require(Win(client, level, ++nextId));
            }
        }

        void Join()
        {
            foreach (var (name, amount) in client.Balances())
                expected[name] = amount;
            Require(client.Post("social/SetPlayer", $"name=Loader{seed}&avatarId=1"));
            Require(seed % LoadCommunity.Members == 0
                ? client.Post("social/CreateCommunity", $"name={community.Name}&description=Load&avatarId=0&lang=English")
                : client.Post("social/JoinCommunity", $"name={community.Name}"));
        }

        static void Require(BackendAnswer answer)
        {
            if (!answer.IsOk)
                throw new InvalidOperationException($"The setting up of the load was refused: {answer.Status} {answer.Text}");
        }

        // Answers another member's request for a life, or asks for lives when there is none to answer; true once a life is given.
        bool GiveLife()
        {
            if (community.Requests.TryDequeue(out var request) && request.Asker != seed)
            {
                var answer = SendDirect("social/RespondToEnergy", $"playerName=Loader{seed}&name={community.Name}&msgId={request.Line}");
                return answer?.Status == 200;
            }

            if (request.Line is not null)
                community.Requests.Enqueue(request);
            if (SendDirect("social/RequestEnergy", $"name={community.Name}&message=Help") is { Status: 200 } asked)
            {
                for (var answer = 0; answer < LoadCommunity.AnswersPerRequest; answer++)
                    community.Requests.Enqueue((seed, asked.Text));
            }
            return false;
        }

        // A refused answer, such as one that a request has had already from this member, changes nothing and is no fault.
        BackendAnswer? SendDirect(string path, string fields)
        {
            var answer = Send(path, fields, id: null);
            if (answer is null || answer.Status >= 500)
                Errors++;
            return answer;
        }

        public void Step(Prices prices)
        {
            var roll = random.Next(100);
            // A resend of the last request, as after a lost reply: the ledger answers it, or refuses it again if it was refused.
            if (roll < 5 && last is var (call, fields, id, status))
            {
                var repeat = Send(call, fields, id);
                if (repeat?.Status == status)
                    Repeats++;
                else
                    Count(repeat);
                return;
            }

            if (roll < 70 && !GiveLife())
                return;

            var (path, sent, hc, gloves) = roll switch
            {
                < 70 => (RequestRoutes.SocialReward, "", prices.SocialReward, 0L),
                < 80 => (RequestRoutes.BuyLife, "", -prices.Life, 0L),
                < 92 => (RequestRoutes.BuyBooster, $"booster={Glove}", -prices.GlovePackage.Cost, prices.GlovePackage.Count),
                _ => (RequestRoutes.UseBooster, $"booster={Glove}", 0L, -1L),
            };
            var answer = Send(path, sent, ++nextId);
            last = (path, sent, nextId, answer?.Status ?? 0);
            Count(answer);
            if (answer?.Status == 200)
            {
                expected["hc"] += hc;
                expected[Glove.ToLowerInvariant()] += gloves;
            }
        }

        // A 408 is the backend's word that the accounts were busy, after which the game sends the request again.
        void Count(BackendAnswer? answer)
        {
            switch (answer?.Status)
            {
                case 200:
                    Accepted++;
                    break;
                case 409:
                    Refused++;
                    break;
                case 408:
                    Busy++;
                    break;
                default:
                    Errors++;
                    break;
            }
        }

        public string? Check()
        {
            var actual = client.Balances();
            var wrong = expected.Where(pair => actual.GetValueOrDefault(pair.Key) != pair.Value)
                .Select(pair => $"{pair.Key} {actual.GetValueOrDefault(pair.Key)} for {pair.Value}").ToList();
            return wrong.Count == 0 ? null : $"{client.PlayerId}: {string.Join(", ", wrong)}";
        }

        BackendAnswer? Send(string call, string fields, long? id)
        {
            var clock = Stopwatch.StartNew();
            try
            {
                return id is { } queued ? client.Queue(call, fields, queued) : client.Post(call, fields);
            }
            catch (Exception fault) when (fault is HttpRequestException or TaskCanceledException)
            {
                return null;
            }
            finally
            {
                Latencies.Add(clock.Elapsed.TotalMilliseconds);
            }
        }
    }
}

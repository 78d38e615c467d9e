using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Porchlight.Server;

namespace Porchlight.Workbench;

/// <summary>
/// A script that sends wins as fast as the backend answers, claiming every move and the most of a tournament's target, beside
/// players who play each level in a player's time, all new accounts of one run: the script must be paid no more wins than the
/// time since its account opened could hold, the players every win at the first sending, and the tournament's scores must be
/// what the paid wins brought.
/// </summary>
static partial class LoadCommand
{
    const int WinScriptGroup = 5;
    const int PlayersBesideScript = 6;

    // How long a player of this run takes for a level on the backend's clock: more than any level needs at its least.
    static readonly TimeSpan HonestLevel = TimeSpan.FromSeconds(60);

    // How long the run lasts on the backend's clock, which reaches the events and plays well into them.
    static readonly TimeSpan WinScriptRun = TimeSpan.FromMinutes(45);

    const int ScriptClaim = 1_000_000;

    static int WinScript(string address)
    {
        var levels = Levels.Read();
        var realRun = WinScriptRun / BackendClient.ClockPace;
        using var scriptHttp = BackendClient.Connect(address, BackendClient.Loopback(WinScriptGroup, 0), connections: 2);
        var run = Guid.NewGuid().ToString("N")[..8];
        var script = new BackendClient(scriptHttp, $"script-{run}");
        var honest = Enumerable.Range(1, PlayersBesideScript).Select(index =>
            new WinPlayer(BackendClient.Connect(address, BackendClient.Loopback(WinScriptGroup, index), connections: 2), $"honest-{run}-{index}", index))
            .ToList();
        var tournament = script.Post("match3/Liveops/GetActiveLiveopsParams").Json.AsArray()
            .FirstOrDefault(each => $"{each!["type"]}" == "TOURNAMENT")?["uiq"]?.ToString();
        if (tournament is null)
        {
            Console.WriteLine("no tournament runs on the backend's clock: start it with --clock on a day when every event runs");
            return 1;
        }

        var clock = Stopwatch.StartNew();
        var scripted = new ScriptCount();
        var threads = honest.Select(player => new Thread(() => player.Play(levels.Campaign, tournament, clock, realRun))).ToList();
        threads.Add(new Thread(() => Script(script, levels, tournament, clock, realRun, scripted)));
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        var backendTime = clock.Elapsed * BackendClient.ClockPace;

        // What the script's paid wins need together, each at its least, against the time that its account has had, and what a
        // script that the bound did not hold would have been paid: a win for each answer.
        var needed = scripted.Needed;
        var unbounded = scripted.Paid + scripted.TooSoon;
        var scores = honest.Select(player => (player, score: ScoreOf(player.Client, $"Player{player.Seed}", tournament))).ToList();
        var scriptScore = ScoreOf(script, "Script", tournament);
        var standings = string.Join(", ", scores.Select(each => $"{each.score} on {each.player.Counted}"));

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"in {clock.Elapsed.TotalSeconds:0.0} s ({backendTime.TotalMinutes:0.0} min on the backend's clock, at {BackendClient.ClockPace}× the machine's): "
            + $"the script sent {scripted.Sent} wins, was paid {scripted.Paid} and held back {scripted.HeldBack} times ({scripted.TooSoon} as too soon, the rest by its turns); "
            + $"its paid wins need {needed.TotalSeconds:0} s at their least, of the {backendTime.TotalSeconds:0} s that its account had, "
            + $"where a backend without the bound would have paid the {unbounded} that reached the call"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"the {PlayersBesideScript} players sent {honest.Sum(player => player.Sent)} wins, {honest.Sum(player => player.Paid)} paid, "
            + $"{honest.Sum(player => player.Client.HeldBack)} held back, {honest.Sum(player => player.Refused)} refused; "
            + $"the script scored {scriptScore} in the tournament on {scripted.Counted} wins, the players {standings}"));

        var holds = needed <= backendTime + HonestLevel
            && scripted.HeldBack > 0
            && scripted.Paid > 0
            && honest.All(player => player.Paid == player.Sent && player.Sent > 0 && player.Refused == 0 && player.Client.HeldBack == 0)
            && scores.All(each => each.score == each.player.Gathered && each.player.Counted > 0)
            && scripted.Counted <= scripted.Paid;
        Console.WriteLine(holds
            ? "the script was paid no more than the time allowed, every player's win was paid as it came, and the tournament's scores are what the paid wins brought"
            : "the backend did not hold");
        scriptHttp.Dispose();
        honest.ForEach(player => player.Dispose());
        return holds ? 0 : 1;
    }

    // Sends the win of the level that the account is at as soon as the answer to the last one is in, claiming every move played,
    // and once the campaign that the backend serves is done, the loop's, which the backend plays in order.
    static void Script(BackendClient script, Levels levels, string tournament, Stopwatch clock, TimeSpan realRun, ScriptCount count)
    {
        script.Post("social/SetPlayer", "name=Script&avatarId=1");
        var (level, loopWins, isLoop) = (1, 0, false);
        while (clock.Elapsed < realRun)
        {
            var answer = script.Try(RequestRoutes.LevelWon, WinFields(isLoop ? 1 : level, tournament, ScriptClaim, isLoop ? levels.FirstLoop : null));
            count.Sent++;
            if (answer.Status == 429)
            {
                count.HeldBack++;
                if (answer.Text.Contains("sooner than its level can be played", StringComparison.Ordinal)) count.TooSoon++;
                continue;
            }
            if (!isLoop && answer.Status == 400 && answer.Text.Contains("is not in the campaign", StringComparison.Ordinal))
            {
                isLoop = true;
                continue;
            }
            if (!answer.IsOk)
                throw new InvalidOperationException($"The script's win of level {level} was refused: {answer.Status} {answer.Text}");
            count.Paid++;
            count.Needed += WinTime.LeastTime(isLoop ? levels.LoopMoves(loopWins++) : levels.CampaignMoves(level++), 0);
            if (answer.Json["additionalData"]?["events"]?[tournament] is not null) count.Counted++;
        }
    }

    static string WinFields(int level, string tournament, int gathered, string? loopLevel = null) =>
        $"index={level}&levelName={loopLevel ?? "any"}&movesleft=0&score=0&isLoop={loopLevel is not null}&isTournament=false"
        + "&isMultiplier=false&isMultiplierComsumable=false"
        + $"&events={Uri.EscapeDataString($$"""{"{{tournament}}":{{gathered}}}""")}";

    static long ScoreOf(BackendClient player, string name, string tournament) =>
        player.Post("match3/TournamentLiveOp/GetStatus", $"eventId={tournament}").Json["playerList"]!.AsArray()
            .Where(each => $"{each!["nickname"]}" == name).Select(each => (long)each!["score"]!).FirstOrDefault();

    /// <summary>The moves of each of the campaign's levels and the loop's, in order.</summary>
    sealed record Levels(List<int> Campaign, List<int> Loop, string FirstLoop)
    {
        public static Levels Read()
        {
            var (campaign, _) = Map("levelMap.json");
            var (loop, first) = Map("loopLevelMap.json");
            return new(campaign, loop, first);
        }

        /// <summary>
        /// The moves of the campaign's level at that number; past the main map, in a package, the fewest of any, which makes the
        /// time that the paid wins need no more than they do.
        /// </summary>
        public int CampaignMoves(int level) => level <= Campaign.Count ? Campaign[level - 1] : Campaign.Min();

        /// <summary>The moves of the loop's level after that many loop wins, which the backend plays in order.</summary>
        public int LoopMoves(int wins) => Loop[wins % Loop.Count];

        static (List<int> Moves, string First) Map(string file)
        {
            var folder = Path.Join(ContentFolder.Root, "levels");
            using var map = JsonDocument.Parse(File.ReadAllText(Path.Join(folder, file)));
            var levels = map.RootElement.EnumerateArray().OrderBy(level => level.GetProperty("levelNumber").GetInt32()).ToList();
            return ([.. levels.Select(level => int.Parse(XDocument.Load(Path.Join(folder, level.GetProperty("fileName").GetString()!)).Root!
                .Attribute("moves")!.Value, CultureInfo.InvariantCulture))], levels[0].GetProperty("levelName").GetString()!);
        }
    }

    sealed class ScriptCount
    {
        public int Sent { get; set; }
        public int Paid { get; set; }
        public int HeldBack { get; set; }
        public int Counted { get; set; }
        public TimeSpan Needed { get; set; }
        public int TooSoon { get; set; }
    }

    /// <summary>A player of the run, who plays each level for <see cref="HonestLevel"/> and gathers a little of the target in it.</summary>
    sealed class WinPlayer(HttpClient http, string id, int seed) : IDisposable
    {
        readonly BackendClient client = new(http, id);

        public BackendClient Client => client;
        public int Seed => seed;
        public int Sent { get; private set; }
        public int Paid { get; private set; }
        public int Refused { get; private set; }
        public int Counted { get; private set; }
        public long Gathered { get; private set; }

        public void Play(List<int> campaign, string tournament, Stopwatch clock, TimeSpan realRun)
        {
            client.Post("social/SetPlayer", $"name=Player{seed}&avatarId=1");
            for (var level = 1; level <= campaign.Count && clock.Elapsed + HonestLevel / BackendClient.ClockPace < realRun; level++)
            {
                Thread.Sleep(HonestLevel / BackendClient.ClockPace);
                var gathered = 20 + (seed * level) % 30;
                var answer = client.Queue(RequestRoutes.LevelWon, WinFields(level, tournament, gathered));
                Sent++;
                if (!answer.IsOk)
                {
                    Refused++;
                    Console.WriteLine($"a player's win of level {level} was refused: {answer.Status} {answer.Text}");
                    return;
                }
                Paid++;
                if (answer.Json["additionalData"]?["events"]?[tournament] is JsonNode counted)
                {
                    Counted++;
                    Gathered += (long)counted;
                }
            }
        }

        public void Dispose() => http.Dispose();
    }
}

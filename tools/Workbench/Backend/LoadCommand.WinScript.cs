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
/// what the paid wins brought, the script's no more than its paid wins' moves could gather on their boards.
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
        var running = script.Post("match3/Liveops/GetActiveLiveopsParams").Json.AsArray()
            .FirstOrDefault(each => $"{each!["type"]}" == "TOURNAMENT");
        var tournament = running?["uiq"]?.ToString();
        if (tournament is null)
        {
            Console.WriteLine("no tournament runs on the backend's clock: start it with --clock on a day when every event runs");
            return 1;
        }

        var clock = Stopwatch.StartNew();
        var scripted = new ScriptCount(IsColour(running?["target"]?.ToString()));
        var threads = honest.Select(player => new Thread(() => player.Play(levels.Main, tournament, clock, realRun))).ToList();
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
        // No play could score more than the bound of each counted win; a score above it would push the players down unearned.
        var bestHonest = honest.Max(player => player.Counted == 0 ? 0 : (double)player.Gathered / player.Counted);

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"in {clock.Elapsed.TotalSeconds:0.0} s ({backendTime.TotalMinutes:0.0} min on the backend's clock, at {BackendClient.ClockPace}× the machine's): "
            + $"the script sent {scripted.Sent} wins, was paid {scripted.Paid} and held back {scripted.HeldBack} times ({scripted.TooSoon} as too soon, the rest by its turns); "
            + $"its paid wins need {needed.TotalSeconds:0} s at their least, of the {backendTime.TotalSeconds:0} s that its account had, "
            + $"where a backend without the bound would have paid the {unbounded} that reached the call"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"the {PlayersBesideScript} players sent {honest.Sum(player => player.Sent)} wins, {honest.Sum(player => player.Paid)} paid, "
            + $"{honest.Sum(player => player.Client.HeldBack)} held back, {honest.Sum(player => player.Refused)} refused; "
            + $"the script scored {scriptScore} in the tournament on {scripted.Counted} wins, the players {standings}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"the script claimed {(long)scripted.Counted * ScriptClaim} of the target; its counted wins could gather at most {scripted.MostGathered} "
            + $"({(scripted.Counted == 0 ? 0 : (double)scripted.MostGathered / scripted.Counted):0} a win, where every cell on every move would be "
            + $"{(scripted.Counted == 0 ? 0 : (double)scripted.EveryCell / scripted.Counted):0}), and it scored {(scripted.Counted == 0 ? 0 : (double)scriptScore / scripted.Counted):0} a win; "
            + $"the players {bestHonest:0} a win at best"));

        var holds = needed <= backendTime + HonestLevel
            && scripted.HeldBack > 0
            && scripted.Paid > 0
            && honest.All(player => player.Paid == player.Sent && player.Sent > 0 && player.Refused == 0 && player.Client.HeldBack == 0)
            && scores.All(each => each.score == each.player.Gathered && each.player.Counted > 0)
            && scripted.Counted <= scripted.Paid
            && scripted.Counted > 0
            && scriptScore == scripted.Gathered
            && scriptScore <= scripted.MostGathered;
        Console.WriteLine(holds
            ? "the script was paid no more than the time allowed and scored no more than its paid wins' moves could gather, every player's win was paid as it came, and the tournament's scores are what the paid wins brought"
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
            var played = isLoop ? levels.Loop[loopWins++ % levels.Loop.Count] : levels.Campaign(level++);
            count.Needed += WinTime.LeastTime(played.Moves, 0);
            if (answer.Json["additionalData"]?["events"]?[tournament] is JsonNode counted)
                count.Count((long)counted, played, levels.ExtraMoves);
        }
    }

    static string WinFields(int level, string tournament, int gathered, string? loopLevel = null) =>
        $"index={level}&levelName={loopLevel ?? "any"}&movesleft=0&score=0&isLoop={loopLevel is not null}&isTournament=false"
        + "&isMultiplier=false&isMultiplierComsumable=false"
        + $"&events={Uri.EscapeDataString($$"""{"{{tournament}}":{{gathered}}}""")}";

    static long ScoreOf(BackendClient player, string name, string tournament) =>
        player.Post("match3/TournamentLiveOp/GetStatus", $"eventId={tournament}").Json["playerList"]!.AsArray()
            .Where(each => $"{each!["nickname"]}" == name).Select(each => (long)each!["score"]!).FirstOrDefault();

    static bool IsColour(string? target) =>
        target is not null && ((string[])["Red", "Green", "Blue", "Yellow", "Pink", "Orange"]).Contains(target, StringComparer.OrdinalIgnoreCase);

    /// <summary>A level's moves, the cells of its board and the colours of its chips.</summary>
    sealed record LevelFigures(int Moves, int Cells, int Colours);

    /// <summary>The figures of each of the campaign's levels and the loop's, in order, and the extra-moves booster's moves.</summary>
    sealed record Levels(List<LevelFigures> Main, List<LevelFigures> Loop, string FirstLoop, int ExtraMoves)
    {
        public static Levels Read()
        {
            var (campaign, _) = Map("levelMap.json");
            var (loop, first) = Map("loopLevelMap.json");
            using var boosters = JsonDocument.Parse(File.ReadAllText(Path.Join(ContentFolder.Root, "settings", "boosters.json")));
            var extra = int.Parse(boosters.RootElement.GetProperty("passive.boosters.extramovesbooster").GetString()!, CultureInfo.InvariantCulture);
            return new(campaign, loop, first, extra);
        }

        /// <summary>
        /// The campaign's level at that number; past the main map, in a package, the one of the fewest moves, which makes the time
        /// that the paid wins need no more than they do, with the largest board and the fewest colours, which makes what they
        /// may gather no less.
        /// </summary>
        public LevelFigures Campaign(int level) => level <= Main.Count
            ? Main[level - 1]
            : new(Main.Min(each => each.Moves), Main.Max(each => each.Cells), Main.Min(each => each.Colours));

        static (List<LevelFigures> Levels, string First) Map(string file)
        {
            var folder = Path.Join(ContentFolder.Root, "levels");
            using var map = JsonDocument.Parse(File.ReadAllText(Path.Join(folder, file)));
            var levels = map.RootElement.EnumerateArray().OrderBy(level => level.GetProperty("levelNumber").GetInt32()).ToList();
            return ([.. levels.Select(level => Figures(XDocument.Load(Path.Join(folder, level.GetProperty("fileName").GetString()!)).Root!))],
                levels[0].GetProperty("levelName").GetString()!);
        }

        static LevelFigures Figures(XElement level)
        {
            int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
            var sides = level.Attribute("size")!.Value.Trim('(', ')').Split(',', StringSplitOptions.TrimEntries);
            return new(Number(level.Attribute("moves")!.Value), Number(sides[0]) * Number(sides[1]), Number(level.Attribute("color")!.Value));
        }
    }

    sealed class ScriptCount(bool isColour)
    {
        public int Sent { get; set; }
        public int Paid { get; set; }
        public int HeldBack { get; set; }
        public int Counted { get; private set; }
        public TimeSpan Needed { get; set; }
        public int TooSoon { get; set; }

        /// <summary>What the counted wins brought in the tournament, by the backend's answers.</summary>
        public long Gathered { get; private set; }

        /// <summary>The most that the counted wins' moves could gather of the target, all moves played.</summary>
        public long MostGathered { get; private set; }

        /// <summary>What the counted wins could claim if every cell on every move counted.</summary>
        public long EveryCell { get; private set; }

        public void Count(long counted, LevelFigures level, int extraMoves)
        {
            var played = EventGathering.MovesPlayed(level.Moves, extraMoves, 0, 0);
            var most = EventGathering.MostOfAnything(level.Cells, played);
            Counted++;
            Gathered += counted;
            MostGathered += isColour ? EventGathering.ShareOfColour(most, level.Colours) : most;
            EveryCell += isColour ? EventGathering.ShareOfColour(played * level.Cells, level.Colours) : played * level.Cells;
        }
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

        public void Play(List<LevelFigures> campaign, string tournament, Stopwatch clock, TimeSpan realRun)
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

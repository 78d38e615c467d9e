/*
 * Sends reports, chat lines and reminders to the backend at and past their bounds, then measures
 * what it kept. CheckBounds hands the rows to CheckRows, and each row plays its own players and
 * notes what it finds through the probe. The evidence is partly the backend's answers and partly
 * what lies behind them: journal files, stored chat lines and the server's memory. The journal
 * helpers at the end read the probe's data folder directly, so it has to be the folder that the
 * running backend writes to.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Porchlight.Workbench;

// What one player can make the backend write, keep and hold: every text, list and count bounded on arrival, and nobody's records
// pushed out by another's calls.
static partial class ProbeCommand
{
    /// <summary>
    /// Has to match the start of the journal's file names, because JournalFiles searches by it; a
    /// name that matches no file counts as zero bytes.
    /// </summary>
    const string Statistics = "statistics";
    const string Feedback = "feedback";

    // The bounds that the backend's README gives.
    const int LongestStatistics = Workbench.LargestBodies.LongestStatistics;
    /// <summary>
    /// Must not exceed LongestStatistics: two rows cut the feedback out of the statistics text by
    /// this length, and the cut throws on a shorter string.
    /// </summary>
    const int LongestFeedback = Workbench.LargestBodies.LongestFeedback;
    const int MostReminders = 32;
    const int LinesKept = 50;
    const int JournalBound = 4 * 1024 * 1024;

    const int LargestBodiesSent = 20;

    // A credential as short as this turned every letter like it into a 32-character id.
    const string ShortId = "q";

    static void CheckBounds(Probe probe) => CheckRows(probe,
    [
        ("statistics and feedback from a one-letter player id, written longer than they came", ShortIdReports),
        ("another player's reports pushed out of both journals by three long reports, and more that fill them", ReportsPushedOut),
        ("feedback with a mail_content longer than the form lets a player write", LongFeedback),
        ("a request for lives pushed out of the made-up members' sight by another member's lines", RequestFloodedAway),
        ("a reminder for one group name after another", EndlessReminders),
        ("the largest allowed body to every call that writes a text, against the server's memory and journals", LargestBodiesHeld),
    ]);

    /// <summary>
    /// Both texts are exactly as long as allowed and must be accepted; LongFeedback holds the other
    /// side of the limit with one character more.
    /// </summary>
    static void ShortIdReports(Probe probe)
    {
        var player = probe.NewPlayer(ShortId);
        // Measured before the reports are sent, so that lines already in the journals are not
        // counted against this player.
        var before = JournalBytes(probe, Statistics) + JournalBytes(probe, Feedback);
        // Repeats the id's own letter, so that swapping the id for 32 characters inside a report
        // would make the text 32 times as long.
        var text = new string(ShortId[0], LongestStatistics);
        probe.Expect(player.Post("match3/stat/trackMultipleStats", $"stats={text}").IsOk, "the statistics were refused");
        probe.Expect(player.Post("feedback/sendFeedback", $"mail_content={text[..LongestFeedback]}").IsOk, "the feedback was refused");

        var written = JournalBytes(probe, Statistics) + JournalBytes(probe, Feedback) - before;
        // The spare 1024 bytes are for whatever the journal lines carry besides the text.
        // Characters can be compared with bytes because the letter takes one byte.
        probe.Expect(written <= LongestStatistics + LongestFeedback + 1024, $"{LongestStatistics + LongestFeedback} characters were written as {written} bytes");
    }

    /// <summary>
    /// The quiet player reports first, so that their lines are older than the flood and would be
    /// the first to go if age alone decided.
    /// </summary>
    static void ReportsPushedOut(Probe probe)
    {
        var quiet = probe.NewPlayer();
        probe.Expect(quiet.Post("feedback/sendFeedback", "mail_content=The+porch+light+flickers").IsOk, "the quiet feedback was refused");
        probe.Expect(quiet.Post("match3/stat/trackMultipleStats", "stats=quiet").IsOk, "the quiet statistics were refused");

        // The three long reports of a short id, and then as many as fill each journal past its bound, so that only the rule of
        // whose lines give way can keep the quiet player's.
        var loud = probe.NewPlayer(ShortId);
        var text = new string(ShortId[0], LongestStatistics);
        // Sends at least three reports and goes on until their text adds up to 5 MiB, a quarter
        // more than the 4 MiB bound.
        for (var report = 0; report < 3 || report * LongestStatistics < JournalBound * 5 / 4; report++)
            loud.Post("match3/stat/trackMultipleStats", $"stats={text}");
        for (var report = 0; report < 3 || report * LongestFeedback < JournalBound * 5 / 4; report++)
            loud.Post("feedback/sendFeedback", $"mail_content={text[..LongestFeedback]}");

        // The journals are searched for the account derived from the player's id, not for the id
        // itself.
        var account = Server.LocalBackend.AccountOf(quiet.PlayerId);
        foreach (var journal in (string[])[Statistics, Feedback])
            probe.Expect(JournalLines(probe, journal).Any(line => line.Contains(account, StringComparison.Ordinal)), $"the quiet player's {journal} is gone");
    }

    static void LongFeedback(Probe probe)
    {
        var player = probe.NewPlayer();
        probe.Refused(player, "feedback/sendFeedback", $"mail_content={new string('x', LongestFeedback + 1)}", queued: false);
        // The second feedback call takes the same field, so it is tried too, far past the bound.
        probe.Refused(player, "feedback/sendFeedbackWithMail", $"mail=me%40example.org&mail_content={new string('x', 3_900_000)}", queued: false);
        probe.Refused(player, "match3/stat/trackMultipleStats", $"stats={new string('x', LongestStatistics + 1)}", queued: false);
    }

    // The made-up members answer a request every 120 seconds; the request is dated back as if that long had passed.
    static void RequestFloodedAway(Probe probe)
    {
        // A community made by the probe has no made-up members, and this row needs them to answer
        // the request.
        const string community = "Lantern Lane";
        var asker = probe.Member(community, "Asker");
        var flooder = probe.Member(community, "Flooder");
        var request = asker.Post("social/RequestEnergy", $"name={community}&message=Help");
        probe.Expect(request.IsOk, $"the request was refused: {request.Status} {request.Text}");
        // Sends 60 lines where 50 are kept, so a bound shared by the whole community would drop
        // the older request.
        for (var line = 0; line < LinesKept + 10; line++)
            flooder.Post("social/PostToCommunityChat", $"name={community}&message=Line+{line}&tag=");

        // Comes after the flood and before the reads: at 130 seconds the answer is due by the time
        // the chat and the inbox are fetched.
        BackendClient.BackdateChatLine(probe.DataFolder, request.Text, TimeSpan.FromSeconds(130));
        // The lines arrive as strings that hold JSON themselves, so each is parsed again to reach
        // its id, which is compared with the id that the request returned.
        var shown = asker.Post("social/GetCommunityChat", $"communityName={community}").Json[0]!.AsArray()
            .Select(line => $"{JsonNode.Parse($"{line}")!["id"]}");
        var letters = asker.Post("social/GetPlayerInbox").Json.AsArray().Count;
        probe.Expect(shown.Contains(request.Text), "the request is out of the chat");
        probe.Expect(letters >= 1, "no made-up member answered the request");
        var kept = BackendClient.ChatLinesOf(probe.DataFolder, flooder.PlayerId);
        probe.Expect(kept <= LinesKept, $"one member keeps {kept} lines of chat");
    }

    static void EndlessReminders(Probe probe)
    {
        var player = probe.NewPlayer();
        // Groups 0 to 31 have different names and must all be accepted, which makes the name after
        // the loop the 33rd and the first to be refused.
        for (var group = 0; group < MostReminders; group++)
        {
            var answer = player.Post("notification/ScheduleNotification", $"notificationGroup=made.up.{group}&title=T&message=M&time=86400");
            probe.Expect(answer.IsOk, $"reminder {group} was refused: {answer.Status} {answer.Text}");
        }

        probe.Refused(player, "notification/ScheduleNotification", "notificationGroup=one.more&title=T&message=M&time=86400", queued: false);
    }

    /// <summary>
    /// Journals and memory are measured after all the bodies are sent, so that what piles up over
    /// 20 rounds of each call is counted.
    /// </summary>
    static void LargestBodiesHeld(Probe probe)
    {
        var (leader, community) = probe.Community();
        foreach (var (call, fields) in Workbench.LargestBodies.Calls(community))
        {
            for (var sent = 0; sent < LargestBodiesSent; sent++)
            {
                var answer = leader.Post(call, fields);
                probe.Expect(answer.IsOk, $"{call} refused its largest allowed body: {answer.Status} {answer.Text}");
            }
        }

        foreach (var journal in (string[])[Statistics, Feedback])
            probe.Expect(JournalBytes(probe, journal) <= JournalBound, $"the {journal} journal holds {JournalBytes(probe, journal)} bytes");
        var resident = ServerMemory.Resident(probe.Address);
        // An unreadable figure is null and fails this pattern as well, so the row cannot pass
        // without a measurement.
        probe.Expect(resident is <= ServerMemory.MostResident, resident is { } bytes
            ? $"the server holds {bytes / (1024 * 1024)} MiB"
            : "the server's memory could not be read");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  the server holds {resident / (1024 * 1024)} MiB; the journals {JournalBytes(probe, Statistics)} and {JournalBytes(probe, Feedback)} bytes"));
    }

    /// <summary>
    /// Adds up all the files of a journal, so the bound is held against their total.
    /// </summary>
    static long JournalBytes(Probe probe, string journal) =>
        JournalFiles(probe, journal).Sum(file => new FileInfo(file).Length);

    static IEnumerable<string> JournalLines(Probe probe, string journal) => JournalFiles(probe, journal).SelectMany(File.ReadLines);

    /// <summary>
    /// Yields nothing while the data folder does not exist. The wildcard also takes longer names,
    /// such as statistics.1.jsonl.
    /// </summary>
    static IEnumerable<string> JournalFiles(Probe probe, string journal) =>
        Directory.Exists(probe.DataFolder) ? Directory.EnumerateFiles(probe.DataFolder, $"{journal}*.jsonl") : [];
}

/*
 * Builds the probe command and runs its table of rows against one backend, and against a second
 * one when its address and folder are given. A row is a method that takes a Probe: it makes its
 * own players, and reports through Refused and Expect, which add to the Probe's list of faults.
 * Probe.Check empties that list, runs the row and counts it as passed or failed. Refused compares
 * the whole stored data before and after a call, so the rows of one Probe must run one at a time.
 * The second backend has its own Probe and folder, which lets its rows run alongside.
 */
using System.CommandLine;

namespace Porchlight.Workbench;

/// <summary>
/// The verb that plays a hostile player against a stand-alone backend on this machine: each thing that is not due must be refused
/// with a 4xx and a reason, and leave every stored row as it was. It reads the backend's file to tell, so it wants a fresh data
/// folder that only this backend uses.
/// </summary>
static partial class ProbeCommand
{
    const string Won = RequestRoutes.LevelWon;

    // The shipped settings unlock the piggy bank past level 14.
    const int PiggyLevel = 14;
    /// <summary>
    /// The tail of a level win's fields, whose leading ampersand joins it to whatever stands
    /// before. A row that wants another value puts it ahead of the tail, so that field is sent
    /// twice, with the row's value first: the loop win below sends isLoop=true and then
    /// isLoop=false.
    /// </summary>
    const string Flags = "&movesleft=0&score=0&isLoop=false&isTournament=false&isMultiplier=false&isMultiplierComsumable=false";

    public static Command Create()
    {
        var server = new Option<string>("--server") { Description = "The backend's loopback address.", Required = true };
        var data = new Option<string>("--data") { Description = "The backend's data folder.", Required = true };
        var ending = new Option<string?>("--ending-server")
        {
            Description = "A second fresh backend, whose clock starts a minute or two before a tournament's run ends, for the rows across the end.",
        };
        var endingData = new Option<string?>("--ending-data") { Description = "That backend's data folder." };
        var pace = BackendClient.PaceOption();
        var command = new Command("probe", "Asks a stand-alone backend for what is not due, and checks that it refuses and changes nothing.")
        {
            server, data, ending, endingData, pace,
        };
        command.SetAction(given =>
        {
            // The pace is static and so shared by the clients of both backends; it is set before
            // Run makes the first of them.
            BackendClient.ClockPace = given.GetValue(pace);
            return Run(given.GetRequiredValue(server), given.GetRequiredValue(data), given.GetValue(ending), given.GetValue(endingData));
        });
        return command;
    }

    /// <summary>
    /// Returns the process's exit code. The second backend is used only when both its address and
    /// its folder are given; with one of them alone, the run goes on as if neither were.
    /// </summary>
    static int Run(string address, string dataFolder, string? endingAddress, string? endingData)
    {
        using var http = BackendClient.Connect(address);
        var probe = new Probe(http, dataFolder);
        Probe? across = null;
        if (endingAddress is not null && endingData is not null)
        {
            var endingHttp = BackendClient.Connect(endingAddress);
            across = new Probe(endingHttp, endingData);
            // The wait for the end runs beside the other rows.
            var waited = Task.Run(() => CheckAcrossTheEnd(across));
            RunRows(probe);
            // Waiting here makes the second Probe's counts final before they are added up, and
            // keeps its connection open until its last call is answered.
            waited.Wait();
            endingHttp.Dispose();
        }
        else
        {
            RunRows(probe);
            Console.WriteLine("not tried: the rows across a run's end, which want --ending-server and --ending-data");
        }

        var (passed, failed) = (probe.Passed + (across?.Passed ?? 0), probe.Failed + (across?.Failed ?? 0));
        Console.WriteLine($"Refused as they should be: {passed} of {passed + failed}.");
        // Zero needs the rows across the end as well: a run without the second backend ends with 1
        // even if no row failed.
        return failed == 0 && across is not null ? 0 : 1;
    }

    /// <summary>
    /// Strictly in sequence, because a row running beside another on the same Probe would share its
    /// list of faults, and its writes would look like changes made by the other's refused calls.
    /// </summary>
    static void RunRows(Probe probe)
    {
        probe.Check("a purchase larger than the balance", Purchases);
        probe.Check("free spins that are not due", FreeSpins);
        probe.Check("a run of an event from before the account", OldEventRun);
        probe.Check("a made-up room or task", MadeUpRoomAndTask);
        probe.Check("a level that the player is not at, or a multiplier they lack", LevelWins);
        probe.Check("a dialogue choice sent again", DialogueAgain);
        probe.Check("a chat line of 3 MiB, and junk in the ledger", LongChatAndJunk);
        probe.Check("a life signed with another member's name", SignedLife);
        probe.Check("diamonds for a life never given", RewardWithoutLife);
        probe.Check("a level chest that no wins have filled", EmptyChest);
        probe.Check("a piggy bank past its first unlock, emptied and unlocked again to refill it", PiggyStartedOver);
        probe.Check("a copy of progress of 3 MiB", LongProgress);
        probe.Check("event scores with no won level behind them", UnearnedScores);
        CheckEconomy(probe);
        CheckGaps(probe);
        CheckEventsAndSocial(probe);
        CheckSecondLook(probe);
        CheckFreshAttacks(probe);
        CheckRecords(probe);
        CheckWhatIsDue(probe);
        CheckBounds(probe);
        CheckWhatIsKept(probe);
    }

    static void CheckRows(Probe probe, (string Row, Action<Probe> Try)[] rows)
    {
        foreach (var (row, attempt) in rows)
            probe.Check(row, attempt);
    }

    static void Purchases(Probe probe)
    {
        var player = probe.NewPlayer();
        var diamonds = player.Balances()["hc"];
        probe.Refused(player, RequestRoutes.BuySuperstars, "buyCount=1000000");
        probe.Refused(player, RequestRoutes.RefillLives);
        probe.Refused(player, RequestRoutes.BuyBooster, "booster=GloveBooster");
        // Refused has already compared the stored rows; this asks the backend itself, so a balance
        // that it reports differently is noticed too.
        probe.Expect(player.Balances()["hc"] == diamonds, $"the diamonds moved from {diamonds}");
    }

    static void FreeSpins(Probe probe)
    {
        var player = probe.NewPlayer();
        // Asked three times, so that a refusal which made the next spin due would show.
        for (var spin = 0; spin < 3; spin++)
            probe.Refused(player, RequestRoutes.FreeSpin, "index=0");
    }

    static void OldEventRun(Probe probe)
    {
        var player = probe.NewPlayer();
        // The steps are numbered from 0, so this asks for 0 to 4, the five of a run.
        for (var step = 0; step < 5; step++)
            probe.Refused(player, RequestRoutes.EventClaim, $"index={step}&liveopName=winstreak_13651200");
    }

    static void MadeUpRoomAndTask(Probe probe)
    {
        var player = probe.NewPlayer();
        probe.Refused(player, RequestRoutes.RoomReward, "levelname=made-up-annex");
        probe.Refused(player, RequestRoutes.TaskReward, "taskIndex=made-up-task");
    }

    static void LevelWins(Probe probe)
    {
        var player = probe.NewPlayer();
        // Four wins that a player at level 1 cannot have: a level far ahead under the first
        // level's name, the second level before the first, a multiplier that a new player does not
        // hold, and a loop level before the campaign is finished.
        probe.Refused(player, Won, $"index=9999&levelName=front-gate{Flags}");
        probe.Refused(player, Won, $"index=2&levelName=garden-path{Flags}");
        probe.Refused(player, Won, $"index=1&levelName=front-gate&isMultiplierComsumable=true&isMultiplier=true{Flags}");
        probe.Refused(player, Won, $"index=1&levelName=picnic-basket&isLoop=true{Flags}");
        // Read before the honest win below, which would move it.
        probe.Expect(player.Balances()["level"] == 1, "the level moved");
        // The same call made honestly must be paid, which shows that the refusals above were not
        // for the form of the call.
        probe.Expect(player.Queue(Won, $"index=1&levelName=front-gate{Flags}").IsOk, "the first level was not paid");
    }

    static void DialogueAgain(Probe probe)
    {
        var player = probe.NewPlayer();
        const string Choice = "dialogueName=d.s01e01.boxes&nodeIndex=4&choice=0";
        // The choice has to be paid once, or the refusals after it would say nothing about
        // repeating it.
        probe.Expect(player.Queue(RequestRoutes.StoryChoice, Choice).IsOk, "the first choice was not paid");
        probe.Refused(player, RequestRoutes.StoryChoice, Choice);
        // The other option of the same node is refused too: a node pays once, whichever option is
        // named.
        probe.Refused(player, RequestRoutes.StoryChoice, "dialogueName=d.s01e01.boxes&nodeIndex=4&choice=1");
    }

    static void LongChatAndJunk(Probe probe)
    {
        var (author, community) = probe.Community();
        // ASCII letters take one byte each, so this is 3,145,728 bytes before the other fields.
        var line = new string('x', 3 * 1024 * 1024);
        probe.Refused(author, "social/PostToCommunityChat", $"name={community}&message={line}&tag=", queued: false);
        probe.Refused(author, "social/RequestEnergy", $"name={community}&message={line}", queued: false);

        var junk = new string('j', 100_000);
        // Whether a life may be bought is not the question here, so both paid and refused with 409
        // will do; any other status is a fault.
        probe.Expect(author.Queue(RequestRoutes.BuyLife, $"junk={junk}").Status is 200 or 409, "a call with junk failed");
        probe.Expect(author.Queue(RequestRoutes.TestQueue, $"junk={junk}").IsOk, "a call with junk failed");
        var kept = BackendClient.LedgerFields(probe.DataFolder, author.PlayerId);
        // Three letters in a row are enough to find the junk even if the ledger had cut it short.
        probe.Expect(kept.All(fields => !fields.Contains("jjj", StringComparison.Ordinal)), "the ledger kept the junk");
    }

    static void SignedLife(Probe probe)
    {
        var (asker, community) = probe.Community();
        var giver = probe.Member(community, "Giver");
        var request = asker.Post("social/RequestEnergy", $"name={community}&message=Help").Text;

        // The giver sends the asker's name as its own. The backend is to accept the life, yet sign
        // the letter with the name from the giver's profile.
        var answer = giver.Post("social/RespondToEnergy", $"playerName=Asker&name={community}&msgId={request}");
        var letters = asker.Post("social/GetPlayerInbox").Text;
        probe.Expect(answer.IsOk, $"the answer was refused: {answer.Status} {answer.Text}");
        // The quotes make the second search look for Asker as a whole JSON value, so the name
        // inside a longer text does not count.
        probe.Expect(letters.Contains("Giver", StringComparison.Ordinal) && !letters.Contains("\"Asker\"", StringComparison.Ordinal),
            $"the letter is not signed by its giver: {letters}");
    }

    static void RewardWithoutLife(Probe probe)
    {
        var player = probe.NewPlayer();
        for (var reward = 0; reward < 3; reward++)
            probe.Refused(player, RequestRoutes.SocialReward);
    }

    static void EmptyChest(Probe probe)
    {
        var player = probe.NewPlayer();
        probe.Refused(player, RequestRoutes.LevelChest, "least_booster=&most_booster=");
        probe.Expect(player.Queue(Won, $"index=1&levelName=front-gate{Flags}").IsOk, "the first level was not paid");
        // Asked with no win and again with one, both short of the six that the first chest takes.
        probe.Refused(player, RequestRoutes.LevelChest, "least_booster=&most_booster=");
    }

    // Past the level that unlocks it, the bank starts once; emptied, locked and unlocked again, it stays empty.
    static void PiggyStartedOver(Probe probe)
    {
        var player = probe.NewPlayer();
        // A player starts at level 1, so 14 wins bring them to level 15, just past the level that
        // unlocks the bank.
        WinLevels(probe, player, PiggyLevel);
        probe.Expect(player.Queue(RequestRoutes.PiggyUnlock, "pigstatus=True").IsOk, "the bank could not be unlocked");
        // Without a start value here, the empty bank at the end would prove nothing.
        probe.Expect(player.Balances()["piggyscore"] > 0, "the bank did not start at its first unlock");
        probe.Expect(player.Queue(RequestRoutes.PiggyReset).IsOk, "the bank could not be emptied");
        probe.Refused(player, RequestRoutes.PiggyResetEverything);
        // Off and then on again, as a second unlock is what might hand out the start value once
        // more.
        foreach (var status in (string[])["False", "True"])
            probe.Expect(player.Queue(RequestRoutes.PiggyUnlock, $"pigstatus={status}").IsOk, "the bank's switch was refused");
        var bank = player.Balances()["piggyscore"];
        probe.Expect(bank == 0, $"the bank was refilled with {bank}");
    }

    static void LongProgress(Probe probe)
    {
        var player = probe.NewPlayer();
        var record = new string('x', 3 * 1024 * 1024);
        probe.Refused(player, "match/setLevelsPost", $"data={record}", queued: false);
        probe.Refused(player, "match/setBoostersPost", $"data={record}", queued: false);
        probe.Refused(player, "match/setevents", $"value={record}", queued: false);
    }

    static void UnearnedScores(Probe probe)
    {
        // A member at the events' level, whose latest win would back one key of the running chest.
        var (player, _) = probe.Community();
        // Community has already won the levels up to WinsToOpenSocial, so the wins go on from the
        // next one.
        WinLevels(probe, player, WinsToOpenEvents, from: WinsToOpenSocial + 1);
        if (RunningOf(probe, player, "TEAMCHEST") is { } chest)
            probe.Refused(player, "match3/TeamChest/OnLevelWon", $"eventId={chest}&gathered=1000000", queued: false);

        // With no tournament running there is nothing to score in, and the row ends with what it
        // has found so far.
        if (RunningOf(probe, player, "TOURNAMENT") is not { } running) return;
        // This comes before the honest score on purpose: the refused amount must not use up the
        // win, which the 40 after it still needs.
        probe.Refused(player, "match3/TournamentLiveOp/OnLevelFinished", $"eventId={running}&amountCollected=1000000", queued: false);
        // The win that reached the events' level scores once; the game sends a score once its win is answered.
        probe.Expect(player.Post("match3/TournamentLiveOp/OnLevelFinished", $"eventId={running}&amountCollected=40").IsOk,
            "the tournament's score was refused");

        // The same amount that was just accepted is refused now, because the one win behind it is
        // spent.
        probe.Refused(player, "match3/TournamentLiveOp/OnLevelFinished", $"eventId={running}&amountCollected=40", queued: false);
    }

    /// <summary>Runs the checks of one row of the table, and counts it.</summary>
    sealed class Probe(HttpClient http, string dataFolder)
    {
        /// <summary>
        /// Holds the faults of the row being run, and is emptied by Check before the next.
        /// </summary>
        readonly List<string> faults = [];
        int players;

        public string DataFolder => dataFolder;

        public string Address => $"{http.BaseAddress}";

        public int Passed { get; private set; }

        public int Failed { get; private set; }

        public BackendClient NewPlayer(string? playerId = null)
        {
            // The GUID keeps players apart between runs on one data folder, and the counter
            // numbers them within this Probe.
            var player = new BackendClient(http, playerId ?? $"probe-{Guid.NewGuid():N}-{players++}");
            // The first call is made here, so that whatever the backend stores for a newcomer is
            // in place before Refused takes its first dump; otherwise a rightly refused call could
            // seem to have changed the rows.
            player.Balances();
            return player;
        }

        /// <summary>A new community, founded by a player who has come to the level at which the communities open.</summary>
        public (BackendClient Member, string Community) Community()
        {
            var member = NewPlayer();
            WinLevels(this, member, WinsToOpenSocial);
            // Letters and digits only, so the name can go into the fields without escaping. The
            // random part is there because the counter starts again with each Probe.
            var name = $"Probe{players}{Random.Shared.Next(100_000)}";
            Expect(member.Post("social/SetPlayer", "name=Asker&avatarId=1").IsOk, "the profile was refused");
            var founded = member.Post("social/CreateCommunity", $"name={name}&description=Probing&avatarId=0&lang=English");
            // A failed step is noted and the name returned all the same, so the caller's later
            // calls may add faults that follow from this one.
            Expect(founded.IsOk, $"the community was refused: {founded.Status} {founded.Text}");
            return (member, name);
        }

        /// <summary>A player at the level that opens the communities, with a profile, who has joined this one.</summary>
        public BackendClient Member(string community, string name)
        {
            var member = NewPlayer();
            WinLevels(this, member, WinsToOpenSocial);
            // The profile comes before joining, and its name is the one that the community's
            // letters are checked against.
            Expect(member.Post("social/SetPlayer", $"name={name}&avatarId=1").IsOk, $"the profile of {name} was refused");
            Expect(member.Post("social/JoinCommunity", $"name={community}").IsOk, $"{name} could not join");
            return member;
        }

        public void Check(string row, Action<Probe> check)
        {
            faults.Clear();
            try
            {
                check(this);
            }
            catch (Exception fault) when (fault is HttpRequestException or InvalidOperationException or TaskCanceledException)
            {
                // A lost connection, a timeout or an answer of an unexpected shape fails this row
                // alone and the run goes on; an exception of another kind is not caught and ends
                // it.
                faults.Add(fault.Message);
            }

            if (faults.Count == 0)
            {
                Passed++;
                Console.WriteLine($"refused and unchanged: {row}");
            }
            else
            {
                Failed++;
                Console.WriteLine($"FAILED: {row}: {string.Join("; ", faults)}");
            }
        }

        /// <summary>
        /// Notes the fault and does not throw, so one row can report several. A row whose next step
        /// needs the result must therefore return by itself.
        /// </summary>
        public void Expect(bool holds, string fault)
        {
            if (!holds)
                faults.Add(fault);
        }

        /// <summary>Sends the call, which must get a 4xx with a reason and leave every stored row as it was.</summary>
        public void Refused(BackendClient player, string call, string fields = "", bool queued = true)
        {
            // The dump covers the whole store and not just this player's rows, so a change to
            // anyone's rows counts, and so would a write by another user of the folder.
            var before = BackendClient.Dump(dataFolder);
            var answer = queued ? player.Queue(call, fields) : player.Post(call, fields);
            // Cut to 80 characters, as some rows send fields of 3 MiB that would flood the
            // console.
            var what = $"{call}({(fields.Length > 80 ? fields[..80] + "…" : fields)})";
            // A success and a server error are both faults: a 500 stops the call but is no
            // refusal.
            Expect(answer.Status is >= 400 and < 500, $"{what} got {answer.Status} {Short(answer.Text)}");
            Expect(answer.Text.Trim().Length > 0, $"{what} gave no reason");
            Expect(BackendClient.Dump(dataFolder) == before, $"{what} changed the stored rows");
        }

        static string Short(string text) => text.Length > 120 ? text[..120] + "…" : text;
    }
}

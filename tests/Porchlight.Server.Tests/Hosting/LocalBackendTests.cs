/*
 * Exercises the backend as a running server: restarts, address translation, reply dates, a busy,
 * full or damaged database, and how faults are answered and logged. Each test starts its own
 * TestBackend, sends calls through its player or another device, and then checks the reply against
 * what the database holds. The failure tests share one pattern: open the account first, take a
 * dump, cause the trouble, and compare the dump afterwards. Request ids matter in them, because
 * sending an id again shows whether the server had kept the earlier call. Hooks and write refusals
 * set on the server stay in force until the test takes them back.
 */
using Dapper;

namespace Porchlight.Server.Tests.HostingTests;

public class LocalBackendTests
{
    [Fact]
    public void The_stable_address_fails_while_stopped_and_finds_the_same_accounts_afterwards()
    {
        using var server = new TestBackend();
        // The balances come from a purchase, so they differ from those of a new account; finding
        // them again after the restart shows that the account was read back and not opened afresh.
        var wallet = server.Player.Queue(RequestRoutes.BuyLife).Balances;

        server.Backend.Stop();
        Assert.Throws<HttpRequestException>(() => server.Player.Wallet);

        server.Backend.Start();
        Assert.Equal(wallet, server.Player.Wallet);
    }

    [Fact]
    public async Task The_browser_is_given_the_real_port_and_other_addresses_are_left_alone()
    {
        using var server = new TestBackend(shippedContent: true);
        // Without this, a proxy configured on the machine could be asked for the page in place of
        // the local port.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var policy = server.Player.Post("policy/getUrl?packageid=game").Ok().Text;
        var elsewhere = new Uri("https://example.org:1/page");

        Assert.Equal(LocalBackend.StableBase + "policy/index", policy);
        Assert.Contains("<h1>Privacy</h1>", await browser.GetStringAsync(server.Backend.ToRealAddress(new Uri(policy + "?language=en"))));
        Assert.Equal(elsewhere, server.Backend.ToRealAddress(elsewhere));
    }

    [Fact]
    public void Every_reply_is_dated_by_the_hosts_clock()
    {
        using var server = new TestBackend();
        server.Clock.Now += TimeSpan.FromDays(3);

        Assert.Equal(server.Clock.Now, server.Get("time").Ok().Date);
        // A path that nothing answers to must carry the date as well, so no Ok() is asked of this
        // reply.
        Assert.Equal(server.Clock.Now, server.Get("nothing/here").Date);
    }

    [Fact]
    public void A_busy_database_asks_for_the_request_again()
    {
        using var server = new TestBackend();
        // The first call is made before the lock is taken, so that the purchase is what meets the
        // busy database.
        server.Player.Record.Ok();
        using (var other = server.OpenDatabase())
        {
            // In SQLite this takes the write lock at once, without waiting for a first write. The
            // lock lasts until the using block ends, so the purchase inside the block cannot be
            // written.
            other.Execute("begin immediate");
            Assert.Equal(408, server.Player.Queue(RequestRoutes.BuyLife, id: 0).Status);
        }

        // The same id now goes through and costs 200, so the 408 must not have recorded id 0 as
        // done.
        Assert.Equal("hc-200", server.Player.Effect(RequestRoutes.BuyLife, id: 0));
    }

    // A full disk is the server's own fault, not a lost connection: the game takes back what it showed and says why.
    [Fact]
    public void Records_that_cannot_be_written_answer_a_storage_fault_that_kept_nothing_told_once_until_they_can()
    {
        using var server = new TestBackend();
        server.Player.Record.Ok();
        var before = server.Dump();

        server.Backend.RefuseWrites(true);
        var answers = new[] { server.Player.Queue(RequestRoutes.BuyLife, id: 0), server.Player.Queue(RequestRoutes.BuyLife, id: 0) };
        // The refusal outlives a stop and a start, which lets the test see what a freshly started
        // backend does with the same trouble.
        server.Backend.Stop();
        server.Backend.Start();
        var afterRestart = server.Player.Queue(RequestRoutes.BuyLife, id: 0);

        Assert.All([.. answers, afterRestart], answer => Assert.Equal((507, true), (answer.Status, answer.RolledBack)));
        Assert.Contains("disk is full", answers[0].Text);
        Assert.Equal(before, server.Dump());

        server.Backend.RefuseWrites(false);
        Assert.Equal("hc-200", server.Player.Effect(RequestRoutes.BuyLife, id: 0));
        // Three refused calls give two reports: the first call tells, the second stays silent, and
        // the restarted backend tells once more. The third entry comes with the first purchase
        // that is written again.
        Assert.Collection(server.StorageTrouble,
            told => Assert.StartsWith("The backend cannot write its records (SQLite Error 8: 'attempt to write a readonly database'", told),
            told => Assert.StartsWith("The backend cannot write its records", told),
            told => Assert.Equal("The backend writes its records again.", told));
    }

    // The backend writes its tables before any record, so a file of no bytes is one cut short, not a new one.
    [Theory]
    [InlineData("These are not the bytes of a database.")]
    [InlineData("")]
    public void An_unreadable_database_is_set_aside_and_reported(string damaged)
    {
        using var server = new TestBackend();
        Directory.CreateDirectory(server.DataFolder);
        // The damaged file is laid down before the first request, so the backend meets it when it
        // opens its records for the wallet below.
        File.WriteAllText(server.DatabaseFile, damaged);

        // The call is answered from a new account, whose balance is 600 coins, while the damaged
        // bytes stay readable under the new name.
        Assert.Equal(600, server.Player.Wallet["sc"]);
        Assert.Equal(damaged, File.ReadAllText(server.DatabaseFile + ".unreadable-1"));
        var told = Assert.Single(server.SetAside);
        Assert.Contains($"\"{server.DatabaseFile}\"", told);
        Assert.Contains($"\"{server.DatabaseFile}.unreadable-1\"", told);
        Assert.Contains("balances start afresh", told);
        Assert.Empty(server.Faults);
    }

    // A fault of the backend's own, which a trigger stands for: every queued call fails as its key is recorded, before the commit.
    static TestBackend FailingAsItRecordsEachKey()
    {
        // Not disposed here, since the caller receives the running server and owns it from then
        // on.
        var server = new TestBackend();
        // This call has to come before the trigger: the table that the trigger names must exist,
        // and the account should be open before a test takes its dump.
        server.Player.Record.Ok();
        using var db = server.OpenDatabase();
        db.Execute("create trigger a_fault before insert on applied_requests begin select raise(abort, 'a fault of the code'); end");
        return server;
    }

    [Fact]
    public void A_fault_is_logged_on_the_server_and_the_caller_learns_only_that_nothing_was_kept()
    {
        using var server = FailingAsItRecordsEachKey();
        var before = server.Dump();

        var answer = server.Player.Queue(RequestRoutes.BuyLife);

        // The caller gets a fixed sentence and the rollback mark; the trigger's own words may
        // appear in the server's log alone.
        Assert.Equal((500, "The call failed on the server and changed nothing.", true), (answer.Status, answer.Text, answer.RolledBack));
        Assert.True(server.Faults.TryDequeue(out var fault));
        Assert.Contains("a fault of the code", fault.Message, StringComparison.Ordinal);
        Assert.Equal(before, server.Dump());
    }

    // Whatever one client sends, a fault that it sets off again and again costs the log two lines a minute, whichever ids it
    // names and however it spells the call's path.
    [Fact]
    public void A_fault_that_one_client_repeats_is_logged_whole_once_a_minute_and_otherwise_counted()
    {
        using var server = FailingAsItRecordsEachKey();
        // Four spellings of one call: as the route has it, in other letter case, with a closing
        // slash, and with escaped slashes. Fail also varies the device, the request id and the
        // number of closing slashes, so a log that told faults apart by any of these would write
        // far more lines.
        string[] spellings = [$"match3/{RequestRoutes.BuyLife}", "MATCH3/currency/EXTRAENERGY", $"match3/{RequestRoutes.BuyLife}/", "match3%2FCurrency%2fExtraEnergy//"];
        void Fail(int times)
        {
            for (var time = 0; time < times; time++)
                Assert.Equal(500, server.Device($"device-{time}").Post(spellings[time % spellings.Length] + new string('/', time), requestId: time).Status);
        }

        Fail(30);
        server.Clock.Now += FaultLog.Interval;
        Fail(1);
        server.Clock.Now += FaultLog.Interval;
        Fail(2);
        server.Backend.Stop();

        var told = server.Faults.ToList();
        server.Faults.Clear();
        // Of the 30 faults in the first interval one is logged whole and 29 are counted. The
        // single fault of the second has no repeats, so no count follows it. The third has two,
        // one whole and one counted, and that last count is out once the backend has stopped.
        Assert.Equal(["SqliteException", "29 more", "SqliteException", "SqliteException", "1 more"], told.Select(Told));
        Assert.Contains("29 more of the same fault from 127.0.0.1 within a minute: Microsoft.Data.Sqlite.SqliteException in /match3/Currency/ExtraEnergy",
            told.OfType<RepeatedFault>().First().Message, StringComparison.Ordinal);

        static string Told(Exception fault) => fault is RepeatedFault repeated ? $"{repeated.Count} more" : fault.GetType().Name;
    }

    // A host that fails to hear of a full disk must not turn the answer into one after which the game would drop the request.
    [Fact]
    public void A_host_that_throws_on_hearing_of_a_full_disk_still_gets_its_call_answered_as_kept_nothing()
    {
        using var server = new TestBackend();
        server.Player.Record.Ok();
        var before = server.Dump();
        server.Backend.RefuseWrites(true);
        server.AfterStorageTrouble = _ => throw new IOException("The host's log is full.");

        var answer = server.Player.Queue(RequestRoutes.BuyLife, id: 5);
        // The hook is cleared before writes are allowed again, because the report that writing
        // works once more would run into it too.
        server.AfterStorageTrouble = null;

        Assert.Equal((507, true), (answer.Status, answer.RolledBack));
        Assert.True(server.Faults.TryDequeue(out var told));
        Assert.IsType<IOException>(told);
        Assert.Equal(before, server.Dump());
        server.Backend.RefuseWrites(false);
        Assert.Equal("hc-200", server.Player.Effect(RequestRoutes.BuyLife, id: 5));
    }

    // The game takes back what a call reported only when the server says that it kept nothing, which after its commit it has not.
    [Theory]
    [InlineData("books")]
    [InlineData("storage")]
    public void A_fault_after_the_commit_is_no_rollback_and_a_resend_gets_the_kept_answer(string hearing)
    {
        using var server = new TestBackend();
        // Both cases make the host throw once the purchase is committed. For storage, a refused
        // call first puts the backend in trouble, so that the next success has a recovery to
        // report, and that report throws. For books, the hook on applied calls throws.
        if (hearing == "storage")
        {
            server.Backend.RefuseWrites(true);
            server.Player.Queue(RequestRoutes.BuyLife, id: 4);
            server.Backend.RefuseWrites(false);
            server.AfterStorageTrouble = _ => throw new IOException("The host's log is full.");
        }
        else server.AfterApplied = _ => throw new IOException("The host's books are full.");

        var answer = server.Player.Queue(RequestRoutes.BuyLife, id: 4);
        (server.AfterApplied, server.AfterStorageTrouble) = (null, null);

        Assert.Equal((500, false), (answer.Status, answer.RolledBack));
        Assert.True(server.Faults.TryDequeue(out _));
        // The empty effect shows that the resend changed no balance: id 4 was recorded with the
        // commit although its first answer was a 500.
        Assert.Equal("", server.Player.Effect(RequestRoutes.BuyLife, id: 4));
        // One price of 200 off the 5000 that the account began with; a second charge would leave
        // 4600.
        Assert.Equal(4800, server.Player.Wallet["hc"]);
    }
}

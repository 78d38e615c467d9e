/*
 * Checks how Http carries requests across frames: they queue when made, leave at the end of a
 * frame and finish in a later one. A FakeServer usually takes over the handler; its status, its
 * BeforeAnswering hook or Http.Interference then shapes the outcome, and frames are stepped until
 * the request is done. Timing cases pass seconds to Step, so they need no real waiting.
 */
using System.Globalization;
using System.Net.Sockets;
using Porchlight.Tests.StorageTests;
using static Porchlight.Tests.NetTests.FakeServer;

namespace Porchlight.Tests.NetTests;

public class HttpTests
{
    const string Url = "http://server/call";

    [GameFact]
    public void Requests_leave_in_order_at_the_end_of_the_frame_and_finish_in_the_next()
    {
        // A comma as decimal separator shows that the form writes 1.5f as 1.5 whatever the
        // culture. The repeated id shows that duplicate names are both kept, in the order given.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var server = new FakeServer();
        var first = Http.Post(Url, new Form { { "id", 1.5f }, { "name", "ä &=" }, { "id", true } });
        Http.PostJson(Url, "{}");
        Http.Get(Url);
        Assert.Empty(server.Seen);

        Step();
        string[] sent =
        [
            "POST /call application/x-www-form-urlencoded id=1.5&name=%C3%A4+%26%3D&id=True",
            "POST /call application/json {}",
            "GET /call",
        ];
        Assert.Equal(sent, server.Seen);
        Assert.False(first.IsDone);

        Step();
        Assert.Equal((true, "answer", 1f), (first.Succeeded, first.Text, first.Progress));
    }

    [GameFact]
    public void The_frame_is_saved_before_its_request_reaches_the_server()
    {
        using var scratch = ScratchFolder.AsDataFolder();
        Preferences.Open();
        int? saved = null;
        // Called as the request is about to leave, so reading the file here shows what is on disk
        // by then. The 5 is set after Get but before the frame ends, and must already be there.
        Http.Interference = _ =>
        {
            using var file = new PreferencesFile(scratch["preferences.db"]);
            saved = file.Load().GetValueOrDefault("coins").Int;
            return NetworkFault.Drop;
        };

        Http.Get(Url);
        Preferences.SetInt("coins", 5);
        Step();

        Assert.Equal(5, saved);
    }

    [GameTheory]
    [InlineData(205, "HTTP/1.1 205 Reset Content", false)]
    [InlineData(299, "HTTP/1.1 299 Unknown", false)]
    [InlineData(400, "HTTP/1.1 400 Bad Request", true)]
    public void The_status_line_is_a_header_and_from_400_also_the_error(int status, string line, bool failed)
    {
        _ = new FakeServer { Status = status };

        var request = Await(Http.Get(Url));

        Assert.Equal((status, line, "answer"), (request.Status, request.ResponseHeaders["STATUS"], request.Text));
        Assert.Equal((failed, failed ? line : null, false), (request.IsHttpError, request.Error, request.IsNetworkError));
    }

    [GameTheory]
    [InlineData(Url)]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void A_request_that_reaches_nobody_ends_with_status_0(string url)
    {
        // Only the first row gets as far as the server, which throws. For the other two it would
        // answer 200, so their status 0 shows that the engine ended them without asking it.
        _ = new FakeServer { BeforeAnswering = (_, _) => url == Url ? throw new HttpRequestException() : Task.CompletedTask };

        var request = Await(Http.Get(url));

        Assert.Equal((0, true, false), (request.Status, request.IsNetworkError, request.Succeeded));
    }

    [GameTheory]
    [InlineData(SocketError.ConnectionRefused, "The connection was refused: no server listens there.")]
    [InlineData(SocketError.HostNotFound, "The server's name could not be found.")]
    public void A_request_without_an_answer_says_what_happened(SocketError cause, string told)
    {
        // The outer message is empty, so the text told to the player can only come from the inner
        // SocketException.
        _ = new FakeServer { BeforeAnswering = (_, _) => throw new HttpRequestException("", new SocketException((int)cause)) };

        var request = Await(Http.Get(Url));

        Assert.Equal((told, true), (request.Error, request.GotNoAnswer));
    }

    [GameTheory]
    [InlineData(408, true)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public void Only_a_timeout_among_the_statuses_is_no_answer(int status, bool unanswered)
    {
        _ = new FakeServer { Status = status };

        Assert.Equal(unanswered, Await(Http.Get(Url)).GotNoAnswer);
    }

    [GameTheory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_server_sees_a_request_whose_reply_is_lost_but_not_a_dropped_one(bool dropped, int seen)
    {
        var server = new FakeServer();
        // Both faults look alike to the caller, a network error. They differ in whether the server
        // got the request: Drop acts before it, LoseReply after it.
        Http.Interference = _ => dropped ? NetworkFault.Drop : NetworkFault.LoseReply;

        Assert.True(Await(Http.Get(Url)).IsNetworkError);
        Assert.Equal(seen, server.Seen.Count);
    }

    [GameFact]
    public void Delays_and_timeouts_run_on_the_engines_clock()
    {
        _ = new FakeServer();
        Http.Interference = _ => NetworkFault.Delay(10);
        var patient = Http.Get(Url);
        var hasty = Http.Get(Url);
        hasty.Timeout = 5;
        // This frame sends both requests; the later steps bring the clock to 4, 6 and 11 seconds
        // past it. The timeout of 5 falls between the first two, the delay of 10 between the last
        // two.
        Step();

        Step(4);
        Assert.False(hasty.IsDone);
        Step(2);
        Assert.Equal((true, false), (hasty.IsNetworkError, patient.IsDone));
        Step(5);
        Assert.True(patient.Succeeded);
    }

    [GameFact]
    public void Outside_lockstep_a_silent_server_holds_up_no_frame()
    {
        _ = new FakeServer { BeforeAnswering = (_, cancellation) => Task.Delay(Timeout.Infinite, cancellation) };
        // Must follow the server's constructor, which turns lockstep on. In lockstep the frame
        // would wait for an answer that never comes.
        Http.Lockstep = false;
        var request = Http.Get(Url);
        Step();
        Step();
        Assert.False(request.IsDone);

        // An aborted request still ends in a frame, as a network error, and leaves nothing in
        // flight.
        request.Abort();
        Step();

        Assert.Equal((true, true), (request.IsNetworkError, Http.IsIdle));
    }
}

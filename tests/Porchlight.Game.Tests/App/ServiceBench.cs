/*
 * Gives a test one manager to run against a steered calendar and an HTTP handler that answers 404
 * with nothing but a Date header. The constructor replaces the shared content root, clock, locale
 * and HTTP handler, so a test that needs them creates the bench before it calls Run. Pass moves
 * time in the frame loop, and the calendar follows through Clock.RealTime; ComeBackAfter moves
 * only the calendar.
 */
using System.Net;
using System.Text;

namespace Porchlight.Tests.AppTests;

/// <summary>Runs single services on content of the test's own, a calendar that it turns and a server that only tells the time.</summary>
sealed class ServiceBench : HttpMessageHandler
{
    public static readonly DateTime Start = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    public static readonly TimeSpan ZoneOffset = TimeSpan.FromHours(3);

    readonly DirectoryInfo content = Directory.CreateTempSubdirectory("porchlight-content-");

    public ServiceBench()
    {
        ContentFolder.Root = content.FullName;
        Clock.Calendar = new Calendar();
        Device.Locale = "en-US";
        Http.UseHandler(this);
        Http.Lockstep = true;
        TestRun.DisposeAfterwards(this);
    }

    /// <summary>The Date header of every answer; without one the server cannot be reached.</summary>
    public string? Date { get; set; }

    public static T Run<T>(T manager) where T : Manager
    {
        new SceneObject("Managers").With(new ManagersContainer()).Containing([new SceneObject("Service").With(manager)]).Spawn();
        return manager;
    }

    public static void Pass(TimeSpan time) => FrameLoop.Step(time.TotalSeconds);

    public static void ComeBackAfter(TimeSpan time)
    {
        // The calendar jumps between the loss and the return of focus, so whatever reacts to the
        // return already reads the later time.
        Application.ReportFocus(false);
        ((Calendar)Clock.Calendar).Away += time;
        Application.ReportFocus(true);
    }

    public void Ship(string path, string text) => SafeFile.Write(Path.Join(content.FullName, path), Encoding.UTF8.GetBytes(text));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var response = new HttpResponseMessage(HttpStatusCode.NotFound);
        // Adding without validation lets a malformed date such as "yesterday" reach the client,
        // where a validated Add would throw.
        response.Headers.TryAddWithoutValidation("Date", Date ?? throw new HttpRequestException("No route"));
        return Task.FromResult(response);
    }

    protected override void Dispose(bool disposing)
    {
        content.Delete(recursive: true);
        base.Dispose(disposing);
    }

    sealed class Calendar : TimeProvider
    {
        public TimeSpan Away { get; set; }

        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("East", ZoneOffset, null, null);

        /// <summary>
        /// With RealTime at 90 and Away at one day this gives 2 June 2030, 12:01:30 UTC.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Start.AddSeconds(Clock.RealTime) + Away;
    }
}

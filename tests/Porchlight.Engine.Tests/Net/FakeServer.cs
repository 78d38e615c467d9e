/*
 * Takes the place of the network in tests: its constructor hooks it into Http and turns lockstep
 * on, and a request that reaches SendAsync is noted in Seen before it is answered. Frames are
 * driven through Step or Await, since in lockstep nothing is sent until one runs.
 */
using System.Net;

namespace Porchlight.Tests.NetTests;

/// <summary>Takes the engine's requests in lockstep, notes them, and gives each the same answer.</summary>
sealed class FakeServer : HttpMessageHandler
{
    public FakeServer()
    {
        Http.UseHandler(this);
        Http.Lockstep = true;
    }

    public List<string> Seen { get; } = [];

    public int Status { get; init; } = 200;

    public byte[] Answer { get; init; } = [.. "answer"u8];

    public Func<HttpRequestMessage, CancellationToken, Task>? BeforeAnswering { get; init; }

    public static void Step(double seconds = 1 / 60.0) => FrameLoop.Step(seconds);

    public static T Await<T>(T wait) where T : Wait
    {
        // Ten frames at most, so a wait that never finishes fails the assertion instead of hanging
        // the test.
        for (var frame = 0; frame < 10 && !wait.IsDone; frame++)
            Step();

        Assert.True(wait.IsDone);
        return wait;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var body = request.Content is { } content ? $" {content.Headers.ContentType?.MediaType} {await content.ReadAsStringAsync()}" : "";
        // Noted before the hook runs, so a request whose hook throws still counts as seen.
        Seen.Add($"{request.Method} {request.RequestUri?.AbsolutePath}{body}");
        await (BeforeAnswering?.Invoke(request, cancellation) ?? Task.CompletedTask);
        return new((HttpStatusCode)Status) { Content = new ByteArrayContent(Answer) };
    }
}

using System.Net;

namespace Porchlight.Tests.BackendTests;

/// <summary>Stands in front of the server and asks the first requests of a path to come back later, as the server's fair turns do;
/// without a wait, as a call's own 429 does.</summary>
sealed class WaitYourTurn(HttpMessageHandler server, string path, int turnsRefused, int? waitSeconds) : DelegatingHandler(server)
{
    int refused;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        if (request.RequestUri?.AbsolutePath.EndsWith(path, StringComparison.OrdinalIgnoreCase) != true || refused >= turnsRefused)
            return base.SendAsync(request, cancellation);

        refused++;
        var answer = new HttpResponseMessage(HttpStatusCode.TooManyRequests) { Content = new StringContent("Too many calls; wait your turn.") };
        if (waitSeconds is { } wait)
            answer.Headers.RetryAfter = new(TimeSpan.FromSeconds(wait));
        return Task.FromResult(answer);
    }
}

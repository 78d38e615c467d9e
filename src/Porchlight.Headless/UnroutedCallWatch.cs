using System.Collections.Concurrent;
using Porchlight.Server;

namespace Porchlight.Headless;

/// <summary>
/// Reports a request to a path that no call of the backend answers as a fault of the game, since the game and its server spell each
/// path apart and a misspelt one would otherwise only be dropped from the queue.
/// </summary>
sealed class UnroutedCallWatch(HttpMessageHandler inner, ConcurrentQueue<Exception> faults) : DelegatingHandler(inner)
{
    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Watch(request, base.Send(request, cancellationToken));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Watch(request, await base.SendAsync(request, cancellationToken));

    HttpResponseMessage Watch(HttpRequestMessage request, HttpResponseMessage response)
    {
        if (response.StatusCode == System.Net.HttpStatusCode.NotFound && IsUnrouted(response))
            faults.Enqueue(new InvalidOperationException($"No call of the server answers {request.Method} {request.RequestUri?.AbsolutePath}."));
        return response;
    }

    // The body is read into memory here, so that the game can still read it afterwards.
    static bool IsUnrouted(HttpResponseMessage response)
    {
        response.Content.LoadIntoBufferAsync().GetAwaiter().GetResult();
        return response.Content.ReadAsStringAsync().GetAwaiter().GetResult() == LocalBackend.NoSuchCall;
    }
}

using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Porchlight.Server;

namespace Porchlight.Headless;

/// <summary>
/// Reports a request to a path that no call of the backend answers as a fault of the game, since the game and its server spell each
/// path apart and a misspelt one would otherwise only be dropped from the queue.
/// </summary>
sealed class UnroutedCallWatch(HttpMessageHandler inner, ConcurrentQueue<Exception> faults) : DelegatingHandler(inner)
{
    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var response = base.Send(request, cancellationToken);
        if (response.StatusCode == HttpStatusCode.NotFound)
        {
            using var body = new MemoryStream();
            response.Content.ReadAsStream(cancellationToken).CopyTo(body);
            Watch(request, response, body.ToArray());
        }
        return response;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var response = await base.SendAsync(request, cancellationToken);
        if (response.StatusCode == HttpStatusCode.NotFound)
            Watch(request, response, await response.Content.ReadAsByteArrayAsync(cancellationToken));
        return response;
    }

    // The body has been read, so the game gets a copy of it.
    void Watch(HttpRequestMessage request, HttpResponseMessage response, byte[] body)
    {
        var copy = new ByteArrayContent(body);
        foreach (var (name, values) in response.Content.Headers)
            copy.Headers.TryAddWithoutValidation(name, values);
        response.Content = copy;
        if (Encoding.UTF8.GetString(body) == LocalBackend.NoSuchCall)
            faults.Enqueue(new InvalidOperationException($"No call of the server answers {request.Method} {request.RequestUri?.AbsolutePath}."));
    }
}

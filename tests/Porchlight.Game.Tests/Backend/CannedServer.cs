using System.Net;

namespace Porchlight.Tests.BackendTests;

/// <summary>Gives every request the same answer, for those answers that the real server never gives.</summary>
sealed class CannedServer(HttpStatusCode status, string body) : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
        Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
}

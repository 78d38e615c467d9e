namespace Porchlight.Server;

/// <summary>Sends requests for the stable base address to the port that the backend has at the moment.</summary>
sealed class StableBaseHandler(LocalBackend backend) : DelegatingHandler(new SocketsHttpHandler { UseProxy = false, UseCookies = false })
{
    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellation) =>
        base.Send(Readdress(request), cancellation);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
        await base.SendAsync(Readdress(request), cancellation).ConfigureAwait(false);

    HttpRequestMessage Readdress(HttpRequestMessage request)
    {
        if (request.RequestUri is not { } address || !LocalBackend.IsStable(address)) return request;
        if (backend.Address is null) throw new HttpRequestException(HttpRequestError.ConnectionError, "The local backend is not running.");

        // The backend builds the addresses that it hands out from this header, so they come back under the stable base too.
        request.Headers.Host = address.Authority;
        request.RequestUri = backend.ToRealAddress(address);
        return request;
    }
}

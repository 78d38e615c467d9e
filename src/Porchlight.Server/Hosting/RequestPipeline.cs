using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http.Features;

namespace Porchlight.Server;

/// <summary>Takes each request from the web server to its call and back.</summary>
sealed class RequestPipeline(BackendOptions options) : IHttpApplication<HttpContext>, IDisposable
{
    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public Task ProcessRequestAsync(HttpContext http)
    {
        // TODO(Server): the calls
        http.Response.Headers.Date = options.Clock.GetUtcNow().ToString("R");
        http.Response.StatusCode = 404;
        return Task.CompletedTask;
    }

    public void DisposeContext(HttpContext http, Exception? exception) { }

    public void Dispose() { }
}

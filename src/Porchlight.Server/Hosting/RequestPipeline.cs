using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http.Features;

namespace Porchlight.Server;

/// <summary>Takes each request from the web server to its call and back.</summary>
sealed class RequestPipeline(BackendOptions options) : IHttpApplication<HttpContext>, IDisposable
{
    readonly World world = new(options);

    /// <summary>What holds each client to its limits, where others reach the backend; none for the game's own.</summary>
    public ClientGate? Gate { get; } = options.Limits is { } limits ? new(limits, options.Clock) : null;

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public async Task ProcessRequestAsync(HttpContext http)
    {
        var reply = await AnswerOrRefuse(http.Request);
        var response = http.Response;
        response.StatusCode = reply.Status;
        response.Headers.Date = options.Clock.GetUtcNow().ToString("R");
        if (reply.RetryAfter is { } wait) response.Headers.RetryAfter = $"{Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds))}";
        response.ContentType = reply.ContentType;
        response.ContentLength = reply.Body.Length;
        await response.Body.WriteAsync(reply.Body);
    }

    public void DisposeContext(HttpContext http, Exception? exception) { }

    public void Dispose()
    {
        world.Dispose();
        Gate?.Dispose();
    }

    async Task<Reply> AnswerOrRefuse(HttpRequest request)
    {
        try
        {
            Gate?.TakeTurn(request.HttpContext.Connection.RemoteIpAddress);
            var route = Routes.Find(request.Path.Value ?? "");
            using var fields = await Fields.Read(request, Gate?.BodyTime ?? Timeout.InfiniteTimeSpan);
            if (fields.PlayerId is { } player) Gate?.TakeTurn(Identity.Of(player).PublicId);
            return Answer(route, request, fields);
        }
        catch (Refusal refusal)
        {
            return Reply.Error(refusal.Status, refusal.Message) with { RetryAfter = refusal.RetryAfter };
        }
        catch (Exception fault) when (Database.IsPassing(fault))
        {
            // The only error status after which the game sends a queued request again.
            return Reply.Error(StatusCodes.Status408RequestTimeout, "The accounts cannot be reached just now.");
        }
        catch (Exception fault)
        {
            // The fault's text is for the server's log; the caller learns only that the call failed.
            options.OnFault?.Invoke(fault);
            return Reply.Error(StatusCodes.Status500InternalServerError, "The call failed on the server.");
        }
    }

    Reply Answer(CallRoute route, HttpRequest request, Fields fields)
    {
        if (route.Mark.DeveloperOnly && !options.DeveloperAccess) throw Refusal.Forbidden("This call needs developer access.");

        using var call = new Call(world, request, fields);
        var reply = route.Mark is QueuedAttribute ? Ledger.ApplyOnce(call, route) : route.Run(call);
        call.Commit();
        if (call.Applied is { } applied) options.OnApplied?.Invoke(applied);
        return reply;
    }
}

using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http.Features;

namespace Porchlight.Server;

/// <summary>Takes each request from the web server to its call and back.</summary>
sealed class RequestPipeline(BackendOptions options) : IHttpApplication<HttpContext>, IDisposable
{
    /// <summary>The reason given with a storage fault; the game tells the player of it in words of its own.</summary>
    public const string StorageFault = "The server cannot store anything just now: its disk is full or cannot be written. Nothing of this call was kept.";

    const string StorageTopic = "records";

    readonly World world = new(options);
    readonly StorageTrouble storageTrouble = new(options.OnStorageTrouble, options.OnStorageRecovered);

    /// <summary>What holds each client to its limits, where others reach the backend; none for the game's own.</summary>
    public ClientGate? Gate { get; } = options.Limits is { } limits ? new(limits, options.Clock) : null;

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public async Task ProcessRequestAsync(HttpContext http)
    {
        // A connection keeps its place among the connections in all once its request has come whole, until it is answered; one
        // that is still sending its body has had nothing done for it, and must not keep its place by sending it slowly.
        IDisposable? answering = null;
        if (Gate is not null) ClientGate.Begun(http);
        try
        {
            var reply = await AnswerOrRefuse(http.Request, () => answering = Gate is null ? null : ClientGate.Answering(http));
            await Send(http, reply);
        }
        finally
        {
            answering?.Dispose();
        }
    }

    async Task Send(HttpContext http, Reply reply)
    {
        var response = http.Response;
        response.StatusCode = reply.Status;
        response.Headers.Date = options.Clock.GetUtcNow().ToString("R");
        if (reply.RetryAfter is { } wait) response.Headers.RetryAfter = $"{Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds))}";
        response.ContentType = reply.ContentType;
        response.ContentLength = reply.Body.Length;
        if (reply.RolledBack) response.Headers[RequestHeaders.RolledBack] = "true";
        await response.Body.WriteAsync(reply.Body);
    }

    public void DisposeContext(HttpContext http, Exception? exception) { }

    public void Dispose()
    {
        world.Dispose();
        Gate?.Dispose();
    }

    public void RefuseWrites(bool refused)
    {
        world.Database.RefuseWrites(refused);
        world.Journal.RefuseWrites(refused);
    }

    async Task<Reply> AnswerOrRefuse(HttpRequest request, Action arrived)
    {
        // A fault is told by the call that answered, however the path that reached it was spelt.
        CallRoute? route = null;
        try
        {
            Gate?.TakeTurn(request.HttpContext.Connection.RemoteIpAddress);
            route = Routes.Find(request.Path.Value ?? "");
            using var room = Gate?.HoldBody(request);
            using var fields = await Fields.Read(request, Gate?.BodyTime ?? Timeout.InfiniteTimeSpan);
            room?.Arrived();
            arrived();
            if (fields.PlayerId is { } player) Gate?.TakeTurn(Identity.Of(player).PublicId);
            return Answer(route, request, fields);
        }
        catch (Refusal refusal)
        {
            return Reply.Error(refusal.Status, refusal.Message) with { RetryAfter = refusal.RetryAfter };
        }
        catch (Exception fault) when (Database.IsStorageFault(fault))
        {
            // The call's transaction was never committed, so the game may take back what it showed; it tells the player why. A
            // host that fails to hear of it is a fault of its own, and must not cost the answer its mark.
            try
            {
                storageTrouble.Met(StorageTopic, $"The backend cannot write its records ({fault.Message}); each call that would change them is answered {StatusCodes.Status507InsufficientStorage}.");
            }
            catch (Exception unheard)
            {
                world.Faults.Met(Call.ClientOf(request), CallRoute.NameOf(route), unheard);
            }
            return Reply.RolledBackError(StatusCodes.Status507InsufficientStorage, StorageFault);
        }
        catch (Exception fault) when (Database.IsPassing(fault))
        {
            // The only error status after which the game sends a queued request again.
            return Reply.Error(StatusCodes.Status408RequestTimeout, "The accounts cannot be reached just now.");
        }
        catch (Exception fault)
        {
            // The fault's text is for the server's log; the caller learns only that the call failed, and whether anything was kept.
            world.Faults.Met(Call.ClientOf(request), CallRoute.NameOf(route), fault);
            return fault is FaultAfterCommit
                ? Reply.Error(StatusCodes.Status500InternalServerError, "The call failed on the server after it was applied.")
                : Reply.RolledBackError(StatusCodes.Status500InternalServerError, "The call failed on the server and changed nothing.");
        }
    }

    Reply Answer(CallRoute route, HttpRequest request, Fields fields)
    {
        if (route.Mark.DeveloperOnly && !options.DeveloperAccess) throw Refusal.Forbidden("This call needs developer access.");

        using var call = new Call(world, request, route, fields, Gate);
        var reply = route.Mark is QueuedAttribute ? Ledger.ApplyOnce(call, route) : route.Run(call);
        call.Commit();
        try
        {
            if (call.PaidDirectly is { } paid) options.OnPaidDirectly?.Invoke(paid);
            // A call that only reads commits even while nothing can be written; an applied request shows that writes work again.
            if (call.Applied is not { } applied) return reply;
            storageTrouble.Passed(StorageTopic, "The backend writes its records again.");
            options.OnApplied?.Invoke(applied);
        }
        catch (Exception fault)
        {
            throw new FaultAfterCommit(fault);
        }
        return reply;
    }

    // What fails once the call is committed must not be told as a call that changed nothing: the game would take back what it kept.
    sealed class FaultAfterCommit(Exception inner) : Exception("The call failed after its changes were kept.", inner);
}

using System.Net.Sockets;
using System.Text;

namespace Porchlight.Engine;

/// <summary>A request on the wire. The transfer runs on other threads and touches nothing that the game can see.</summary>
sealed class HttpExchange
{
    const int ChunkBytes = 64 << 10;
    const int MaxReplyBytes = 256 << 20;

    // A virtual clock stands still while the frame waits, so only the wall clock can end a wait for a server that hangs.
    static readonly TimeSpan LockstepPatience = TimeSpan.FromMinutes(1);

    readonly CancellationTokenSource cancellation = new();
    readonly NetworkFault fault;
    readonly double sentAt = Clock.ExactRealTime;
    readonly Task<HttpReply> transfer;
    volatile float progress;

    public HttpExchange(HttpRequest request, HttpMessageInvoker client, NetworkFault fault)
    {
        Request = request;
        request.SentAt = sentAt;
        this.fault = fault;
        transfer = Start(client);
    }

    public HttpRequest Request { get; }

    public void Join()
    {
        if (!transfer.Wait(LockstepPatience))
            throw new TimeoutException("The server has not answered, and the frame cannot wait any longer.");
    }

    /// <summary>The outcome, or null while there is none yet.</summary>
    public HttpReply? Poll()
    {
        var age = Clock.ExactRealTime - sentAt;
        if (Request.IsAborted)
            return GiveUp("The request was aborted.");

        if (age >= fault.DelaySeconds)
        {
            if (transfer.IsCompleted)
                return fault.Spoil(transfer.Result);

            Request.Progress = progress;
        }

        return Request.Timeout > 0 && age >= Request.Timeout ? GiveUp($"No answer came within {Request.Timeout:0.#} s.") : null;
    }

    HttpReply GiveUp(string reason)
    {
        cancellation.Cancel();
        return HttpReply.None(reason);
    }

    Task<HttpReply> Start(HttpMessageInvoker client)
    {
        if (Request.IsAborted || fault.DropsRequest)
            return Task.FromResult(HttpReply.None("There is no connection."));

        if (fault.FailsOnServer)
            return Task.FromResult(fault.FailedOnServer());

        // The headers are copied as they stand when the request leaves; the address is read on the transfer's thread.
        KeyValuePair<string, string>[] headers = Request.HasHeaders ? [.. Request.RequestHeaders] : [];
        return Task.Run(() => Transfer(client, headers));
    }

    async Task<HttpReply> Transfer(HttpMessageInvoker client, KeyValuePair<string, string>[] headers)
    {
        if (!WebAddress.TryParse(Request.Url, out var address))
            return HttpReply.None("The address is not a web address.");

        try
        {
            using var message = Compose(address, headers);
            using var response = await client.SendAsync(message, cancellation.Token);
            return HttpReply.From(response, await ReadBody(response.Content));
        }
        catch (Exception error)
        {
            // The handler is the host's and may throw anything; to the game it all means that no answer came.
            return HttpReply.None(WhyUnanswered(error));
        }
    }

    // Says what happened in the words of the one who reads the log: a server that is not running is not a slow one.
    static string WhyUnanswered(Exception error)
    {
        for (var cause = error; cause is not null; cause = cause.InnerException)
        {
            if (cause is SocketException socket)
            {
                return socket.SocketErrorCode switch
                {
                    SocketError.ConnectionRefused => "The connection was refused: no server listens there.",
                    SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => "The server's name could not be found.",
                    SocketError.TimedOut => "The connection timed out.",
                    SocketError.NetworkUnreachable or SocketError.HostUnreachable => "There is no way to the server from here.",
                    _ => $"The connection failed. {socket.Message}",
                };
            }
        }

        return $"The connection failed. {error.Message}";
    }

    HttpRequestMessage Compose(Uri address, KeyValuePair<string, string>[] headers)
    {
        var message = new HttpRequestMessage(Request.Method, address);
        if (Request.Body is not null)
            message.Content = new StringContent(Request.Body, Encoding.UTF8, Request.ContentType);

        foreach (var (name, value) in headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header \"{name}\" holds a line break.");

            if (message.Headers.TryAddWithoutValidation(name, value))
                continue;

            message.Content?.Headers.Remove(name);
            message.Content?.Headers.Add(name, value);
        }

        return message;
    }

    async Task<byte[]> ReadBody(HttpContent content)
    {
        var expected = content.Headers.ContentLength ?? 0;
        await using var stream = await content.ReadAsStreamAsync(cancellation.Token);
        var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, cancellation.Token) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            if (body.Length > MaxReplyBytes)
                throw new InvalidDataException("The answer is too large.");

            if (expected > 0)
                progress = Math.Min(1, (float)body.Length / expected);
        }

        return body.ToArray();
    }
}

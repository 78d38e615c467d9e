/*
 * Opens the connection of a session and carries it from the upgrade request to the exchange of
 * frames. Connect starts a background conversation, in which Talk writes the upgrade request and
 * then reads into one buffer, from which Consume takes first the answer's head and then whole
 * frames. Each step that touches shared state goes through WhileCurrent, so it runs under the lock
 * and only for the connection now in use. The session and the last sequence number received
 * outlive a connection, and let the next one resume.
 */
using System.Globalization;
using System.Text;

namespace Porchlight.Tether;

public partial class TetherClient
{
    const string Protocol = "tether";
    const string SessionHeader = "tether-session";

    string? session;

    static ReadOnlySpan<byte> BlankLine => "\r\n\r\n"u8;

    void Connect()
    {
        var attempt = connection = new(host, port, encrypted, certificatePins) { Time = Time };
        state = State.CONNECTING;
        _ = Task.Run(() => Converse(attempt));
    }

    async Task Converse(TetherConnection attempt)
    {
        // However the conversation ends, it has ended too soon; and once a connection is closed, nothing it does counts.
        await Talk(attempt).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        WhileCurrent(attempt, RetryOrFail);
    }

    async Task Talk(TetherConnection attempt)
    {
        await attempt.BeginConnect();
        byte[] request = [];
        if (!WhileCurrent(attempt, () => request = BeginUpgrade()))
            return;

        await attempt.Write(request);

        // A read of a closed connection may still land, so no two connections share a buffer.
        var inputBuffer = new byte[FrameCodec.MAX_LENGTH];
        var held = 0;
        // Each read lands behind the bytes still held. The buffer is as long as the longest length
        // a frame can state, so it fills up only when nothing in it can be completed, and that
        // ends the conversation.
        while (held < inputBuffer.Length && await attempt.Read(inputBuffer.AsMemory(held)) is > 0 and var read)
        {
            if (!WhileCurrent(attempt, () => held = Consume(inputBuffer, held + read)))
                return;
        }
    }

    /// <summary>
    /// The connection is compared again after the action, because the action itself may have
    /// replaced it; false tells the caller to stop.
    /// </summary>
    bool WhileCurrent(TetherConnection attempt, Action action)
    {
        lock (locker)
        {
            if (connection == attempt)
                action();

            return connection == attempt;
        }
    }

    byte[] BeginUpgrade()
    {
        var request = new HttpRequest("GET", path);
        request.setHeader("host", host);
        request.setHeader("connection", "upgrade");
        request.setHeader("upgrade", Protocol);
        if (session is not null)
        {
            request.setHeader(SessionHeader, session);
            request.setHeader("tether-last-seq-received", lastSeqReceived.ToString(CultureInfo.InvariantCulture));
        }

        // These come last, so an extra header replaces one of the same name set above.
        foreach (var (name, value) in GetExtraHeaders())
            request.setHeader(name, value);

        Arm(HTTP_TIMEOUT, RetryOrFail);
        return request.FormatBytes();
    }

    /// <summary>Acts on all that is complete in the buffer, and answers how many bytes are left at its front.</summary>
    int Consume(byte[] buffer, int held)
    {
        if (state == State.CONNECTING && buffer.AsSpan(0, held).IndexOf(BlankLine) is >= 0 and var end)
        {
            OnUpgradeAnswer(HttpResponse.Parse(Encoding.UTF8.GetString(buffer, 0, end)));
            Drop(end + BlankLine.Length);
        }

        // A malformed length throws out of here and ends the conversation, which Converse turns
        // into RetryOrFail.
        while (state == State.CONNECTED && FrameCodec.Decode(buffer, held, out var length) is { } frame)
        {
            Drop(length);
            Receive(frame);
        }

        return held;

        // With 170 bytes held and 150 dropped, held becomes 20 before the copy, which moves those
        // 20 to the front.
        void Drop(int count) => Array.Copy(buffer, count, buffer, 0, held -= count);
    }

    // An answer that neither accepts nor refuses is left to the timer.
    void OnUpgradeAnswer(HttpResponse? answer)
    {
        if (answer is null)
            RetryOrFail();
        else if (answer.responseLine == "HTTP/1.1 400 Bad Request")
            Fail();
        else if (answer.responseLine == "HTTP/1.1 101 Switching Protocols")
            OnSwitch(answer.getHeader("connection"), answer.getHeader("upgrade"), answer.getHeader(SessionHeader));
    }

    void OnSwitch(string? connectionHeader, string? protocol, string? offeredSession)
    {
        if (connectionHeader is null || protocol is null || offeredSession is null)
            RetryOrFail();
        else if (connectionHeader == "upgrade" && protocol == Protocol)
            Join(offeredSession);
    }

    void Join(string offeredSession)
    {
        // The first answer names the session; a later one must repeat it.
        if ((session ??= offeredSession) != offeredSession)
        {
            Fail();
            return;
        }

        CancelTimer();
        (retry, state) = (0, State.CONNECTED);
        foreach (var frame in outputQueue)
            Transmit(frame);
    }
}

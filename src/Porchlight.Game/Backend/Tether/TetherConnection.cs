/*
 * Opens a TCP stream, with TLS on top if asked, and gives each step its own time limit.
 * BeginConnect runs Connect in the background, which resolves the host and hands the addresses one
 * by one to TryConnect until one succeeds. Finish then publishes the stream that reads and writes
 * use. Within bounds each step, and turns a timeout into false but lets disposal through as an
 * exception. The closing token, cancelled by Dispose, reaches every one of these steps.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;

namespace Porchlight.Tether;

/// <summary>One attempt to reach a server, at each of its addresses in turn, and the stream that comes of it. It is used once.</summary>
public sealed partial class TetherConnection : IDisposable
{
    public enum State { IDLE, DNS, TCP, SSL, CONNECTED, ERROR }

    const int DNS_TIMEOUT = 10_000;
    const int TCP_TIMEOUT = 10_000;
    const int SSL_TIMEOUT = 10_000;

    readonly Lock locker = new();
    readonly CancellationTokenSource closing = new();
    readonly bool encrypted;
    readonly IReadOnlyList<byte[]>? certificatePins;

    /// <summary>
    /// Volatile because the connecting steps write it without the lock. TCP and SSL can come round
    /// again for each address, and SSL is skipped when the connection is not encrypted.
    /// </summary>
    volatile State state;
    Stream? stream;

    public TetherConnection(string host, ushort port, bool encrypted, IReadOnlyList<byte[]>? certificatePins)
    {
        ArgumentNullException.ThrowIfNull(host);
        // A pin must be 32 bytes long, the size of a SHA-256 hash. A null list passes this check.
        if (certificatePins?.Any(pin => pin.Length != SHA256.HashSizeInBytes) == true)
            throw new ArgumentException("invalid certificate pin size");

        (Host, Port, this.encrypted, this.certificatePins) = (host, port, encrypted, certificatePins);
    }

    public string Host { get; }

    public ushort Port { get; }

    /// <summary>Runs the time limits.</summary>
    public TimeProvider Time { get; init; } = Clock.Calendar;

    public Func<string, CancellationToken, Task<IPAddress[]>> Resolver { get; init; } = Dns.GetHostAddressesAsync;

    /// <summary>The task ends with an error when no address answers in time, and when the connection is disposed first.</summary>
    public Task BeginConnect()
    {
        lock (locker)
        {
            if (state != State.IDLE)
                throw new ArgumentException("A connection is used only once.");

            state = State.DNS;
        }

        return Task.Run(Connect);
    }

    public void Dispose()
    {
        closing.Cancel();
        lock (locker)
            stream?.Dispose();
    }

    async Task Connect()
    {
        try
        {
            foreach (var address in await Resolve())
            {
                if (await TryConnect(address))
                    return;
            }

            // Also reached when the resolver returns no addresses at all.
            throw new IOException("unable to connect to any address");
        }
        catch
        {
            state = State.ERROR;
            throw;
        }
    }

    async Task<IPAddress[]> Resolve()
    {
        IPAddress[] addresses = [];
        // WaitAsync ends the wait at the limit even if the resolver ignores its token. An error
        // from the resolver itself is not turned into a timeout; it ends the whole attempt.
        return await Within(DNS_TIMEOUT, async limit => addresses = await Resolver(Host, limit).WaitAsync(limit))
            ? addresses
            : throw new TimeoutException("DNS timeout");
    }

    async Task<bool> TryConnect(IPAddress address)
    {
        // Holds whatever must be closed if this address fails: first the socket, then the stream
        // that owns it. It becomes null only after Finish has taken the stream over, so the
        // finally block closes failed attempts and spares the good one.
        IDisposable? unclaimed = null;
        try
        {
            state = State.TCP;
            var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            unclaimed = socket;
            // Each address gets the full limit. Two addresses that never answer take 20 seconds
            // here before Connect gives up.
            if (!await Within(TCP_TIMEOUT, limit => socket.ConnectAsync(address, Port, limit).AsTask()))
                return false;

            var plain = new NetworkStream(socket, ownsSocket: true);
            Stream opened = encrypted ? new SslStream(plain) : plain;
            unclaimed = opened;
            if (opened is SslStream secure && !await ShakeHands(secure))
                return false;

            Finish(opened);
            unclaimed = null;
            return true;
        }
        catch (Exception fault) when (fault is SocketException or IOException or AuthenticationException)
        {
            // A refused connection or a rejected certificate only rules out this address. The
            // cancellation that disposal causes is not caught here, so it stops the loop in
            // Connect.
            return false;
        }
        finally
        {
            unclaimed?.Dispose();
        }
    }

    Task<bool> ShakeHands(SslStream secure)
    {
        state = State.SSL;
        // The socket is given an IP address, so the host name has to be passed here for the
        // certificate to be matched against. When CheckPins returns false, the handshake throws
        // AuthenticationException.
        var options = new SslClientAuthenticationOptions
        {
            TargetHost = Host,
            RemoteCertificateValidationCallback = (_, server, chain, errors) =>
                CertificatePins.CheckPins(certificatePins, server, chain, errors),
        };
        return Within(SSL_TIMEOUT, limit => secure.AuthenticateAsClientAsync(options, limit));
    }

    void Finish(Stream opened)
    {
        lock (locker)
        {
            // Dispose cancels before it takes the lock. Either this check sees that and TryConnect
            // closes the stream, or the stream is stored first and Dispose finds it, so it is
            // closed in both orders.
            closing.Token.ThrowIfCancellationRequested();
            (stream, state) = (opened, State.CONNECTED);
        }
    }

    /// <summary>False when the time runs out. Disposal is not an outcome of the step, and throws.</summary>
    async Task<bool> Within(int milliseconds, Func<CancellationToken, Task> step)
    {
        // Keeps a new step from starting once the connection has been disposed.
        closing.Token.ThrowIfCancellationRequested();
        using var timer = new CancellationTokenSource(TimeSpan.FromMilliseconds(milliseconds), Time);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, closing.Token);
        try
        {
            await step(limit.Token);
            return true;
        }
        catch (OperationCanceledException) when (!closing.IsCancellationRequested)
        {
            return false;
        }
    }
}

/*
 * Tests TetherConnection below the level of frames: choosing an address, keeping bytes in order,
 * timing out, and accepting a certificate by its pin. A TetherPeer serves as listener and clock,
 * while Connection swaps the name lookup for a task that the test controls. Certificate makes
 * throwaway certificates for the TLS and pin tests, the last of which calls CertificatePins
 * directly without a socket.
 */
using System.Net;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Porchlight.Tether;

namespace Porchlight.Tests.BackendTests;

public sealed class TetherConnectionTests : IDisposable
{
    readonly TetherPeer peer = new();

    [Fact]
    public async Task The_next_address_is_tried_and_what_is_sent_arrives_in_order()
    {
        // The peer listens on the loopback address alone, so the first address has to fail before
        // the second one connects.
        using var connection = Connection(Task.FromResult<IPAddress[]>([IPAddress.Parse("127.0.0.2"), IPAddress.Loopback]));
        await connection.BeginConnect();
        peer.Accept();

        for (byte i = 0; i < 100; i++)
            connection.Send([i]);

        Assert.Equal(Enumerable.Range(0, 100).Select(i => (byte)i), peer.Read(100));
    }

    [Fact]
    public async Task A_silent_resolver_times_out_and_a_disposed_connection_goes_no_further()
    {
        var resolution = new TaskCompletionSource<IPAddress[]>();
        using var silent = Connection(resolution.Task);
        var waiting = silent.BeginConnect();
        peer.Pass(10);
        Assert.Equal("DNS timeout", (await Assert.ThrowsAsync<TimeoutException>(() => waiting)).Message);

        // This connection shares the still unresolved lookup. It is disposed before the lookup
        // yields a usable address, so the late answer must end in cancellation and not in a
        // connection.
        var disposed = Connection(resolution.Task);
        waiting = disposed.BeginConnect();
        disposed.Dispose();
        resolution.SetResult([IPAddress.Loopback]);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);
    }

    [Theory]
    [InlineData("own", true), InlineData("other", false), InlineData("none", false)]
    public async Task An_unknown_certificate_passes_only_by_its_pin(string pin, bool passes)
    {
        using var certificate = Certificate("CN=server");
        byte[][]? pins = pin == "none" ? null : [pin == "own" ? CertificatePins.PinOf(certificate) : new byte[32]];
        using var connection = new TetherConnection("127.0.0.1", peer.Port, encrypted: true, pins) { Time = peer };

        var connecting = connection.BeginConnect();
        using var server = new SslStream(peer.Accept());
        // The handshake needs both ends at work, which is why connecting is not awaited earlier. A
        // client that rejects the certificate can make this end fail too, so the exception is
        // dropped here and the verdict is read from the client.
        await Record.ExceptionAsync(() => server.AuthenticateAsServerAsync(certificate));

        Assert.Equal(passes ? null : "unable to connect to any address", (await Record.ExceptionAsync(() => connecting))?.Message);
    }

    [Theory]
    [InlineData(false, SslPolicyErrors.RemoteCertificateChainErrors, true)]
    [InlineData(false, SslPolicyErrors.RemoteCertificateNameMismatch, false)]
    [InlineData(true, SslPolicyErrors.RemoteCertificateChainErrors, false)]
    public void A_pinned_authority_vouches_only_for_what_it_signed_for_this_host(bool forged, SslPolicyErrors errors, bool passes)
    {
        using var authority = Certificate("CN=authority");
        // It has the authority's name but another key, so a check that linked issuer and server by
        // name alone would accept the forged row.
        using var impostor = Certificate("CN=authority");
        using var server = Certificate("CN=server", forged ? impostor : authority);
        using var chain = new X509Chain { ChainPolicy = { ExtraStore = { authority }, RevocationMode = X509RevocationMode.NoCheck } };
        chain.Build(server);

        Assert.Equal(passes, CertificatePins.CheckPins([CertificatePins.PinOf(authority)], server, chain, errors));
    }

    public void Dispose() => peer.Dispose();

    static X509Certificate2 Certificate(string subject, X509Certificate2? issuer = null)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest(subject, key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(issuer is null, false, 0, true));
        var (from, to) = (DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(200));
        // A self-signed certificate keeps its private key, which the TLS server needs. One signed
        // by an issuer comes back without a key, which is enough for a chain check.
        return issuer is null ? request.CreateSelfSigned(from, to) : request.Create(issuer, from, to, [1]);
    }

    TetherConnection Connection(Task<IPAddress[]> resolution) =>
        new("server", peer.Port, encrypted: false, null) { Time = peer, Resolver = (_, _) => resolution };
}

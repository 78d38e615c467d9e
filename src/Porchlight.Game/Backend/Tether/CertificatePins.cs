using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Porchlight.Tether;

/// <summary>Recognises a server by the SHA-256 digest of a raw public key: its own, or that of an authority that vouches for it.</summary>
public static class CertificatePins
{
    // A pin replaces the system's opinion of whom to trust, but not the proof that each certificate was issued by the next.
    const X509ChainStatusFlags Forgivable = X509ChainStatusFlags.UntrustedRoot | X509ChainStatusFlags.PartialChain
        | X509ChainStatusFlags.NotTimeValid | X509ChainStatusFlags.RevocationStatusUnknown | X509ChainStatusFlags.OfflineRevocation;

    // These come from the built-in settings, as hexadecimal digests between commas. An empty set accepts no server.
    public static IReadOnlyList<byte[]> PRODUCTION_PINS => ReadSet("tether.pins.production");

    public static IReadOnlyList<byte[]> DEVELOPMENT_PINS => ReadSet("tether.pins.development");

    public static IReadOnlyList<byte[]> CHINA_DEVELOPMENT_PINS => ReadSet("tether.pins.china.development");

    public static byte[] PinOf(X509Certificate certificate) => SHA256.HashData(certificate.GetPublicKey());

    /// <summary>Without pins, the system's verdict stands.</summary>
    public static bool CheckPins(IReadOnlyList<byte[]>? pins, X509Certificate? server, X509Chain? chain, SslPolicyErrors errors)
    {
        if (pins is null)
            return errors == SslPolicyErrors.None;
        if (server is null)
            return false;
        if (IsPinned(server))
            return true;

        return chain is not null && !errors.HasFlag(SslPolicyErrors.RemoteCertificateNameMismatch)
            && chain.ChainElements.TakeWhile(IsSound).Any(link => IsPinned(link.Certificate));

        bool IsPinned(X509Certificate certificate) => pins.Any(pin => pin.AsSpan().SequenceEqual(PinOf(certificate)));
    }

    static bool IsSound(X509ChainElement link) => link.ChainElementStatus.All(status => (status.Status & ~Forgivable) == 0);

    static byte[][] ReadSet(string key) => Array.ConvertAll(
        BuiltInSettings.Configuration.Load(new("pins")).GetString(key, "")
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries),
        Convert.FromHexString);
}

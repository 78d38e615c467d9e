using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Engine;

/// <summary>Tells absolute http and https addresses from all other text.</summary>
static class WebAddress
{
    public static bool TryParse(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";
}

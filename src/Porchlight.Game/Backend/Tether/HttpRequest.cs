using System.Text;

namespace Porchlight.Tether;

/// <summary>The request that asks a server to upgrade the connection. Servers rely on headers in lower case, values included.</summary>
sealed class HttpRequest(string method, string url)
{
    readonly OrderedDictionary<string, string> headers = [];

    public void setHeader(string name, string value) => headers[name.ToLowerInvariant()] = value.ToLowerInvariant();

    public string FormatString() =>
        $"{method.ToUpperInvariant()} {url} HTTP/1.1\r\n{string.Concat(headers.Select(header => $"{header.Key}: {header.Value}\r\n"))}\r\n";

    public byte[] FormatBytes() => Encoding.UTF8.GetBytes(FormatString());
}

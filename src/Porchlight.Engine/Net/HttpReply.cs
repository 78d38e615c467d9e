using System.Collections.ObjectModel;

namespace Porchlight.Engine;

/// <summary>How a request ended: with the server's answer, or with status 0 and the reason why there was none.</summary>
sealed record HttpReply(int Status, string? Error, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public static HttpReply None(string reason) => new(0, reason, ReadOnlyDictionary<string, string>.Empty, []);

    public static HttpReply From(HttpResponseMessage response, byte[] body)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            headers[name] = values.ToString();

        // Readers of the status line count on three words, and a server may leave out the third.
        var status = (int)response.StatusCode;
        var statusLine = $"HTTP/1.1 {status} {(string.IsNullOrWhiteSpace(response.ReasonPhrase) ? "Unknown" : response.ReasonPhrase)}";
        headers["STATUS"] = statusLine;
        return new(status, status >= 400 ? statusLine : null, headers, body);
    }
}

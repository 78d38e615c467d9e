namespace Porchlight.Tether;

/// <summary>The head of a server's answer to the upgrade request, with its headers in lower case.</summary>
sealed class HttpResponse(string responseLine)
{
    readonly Dictionary<string, string> headers = [];

    public string responseLine { get; } = responseLine;

    /// <summary>Null for a text that is no such head.</summary>
    public static HttpResponse? Parse(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0 || !lines[0].StartsWith("HTTP/", StringComparison.Ordinal))
            return null;

        var response = new HttpResponse(lines[0]);
        foreach (var line in lines.Skip(1))
        {
            if (line.ToLowerInvariant().Split(':', 2, StringSplitOptions.TrimEntries) is not [var name, var value])
                return null;

            response.headers[name] = value;
        }

        return response;
    }

    public string? getHeader(string name) => headers.GetValueOrDefault(name.ToLowerInvariant());
}

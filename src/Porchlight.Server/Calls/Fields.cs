using System.Globalization;
using Microsoft.AspNetCore.WebUtilities;

namespace Porchlight.Server;

/// <summary>The fields of a request, form before query, each checked as it is read. A bad one refuses the call.</summary>
/// <remarks>The web framework's own collections ignore case, but "levelname" is a room and "levelName" a level.</remarks>
sealed class Fields
{
    const string FormType = "application/x-www-form-urlencoded";
    const int MaxNameLength = 256;
    const int MaxCount = 1_000_000;

    static readonly string[] IdentityFields = ["playerId", "platform", "gamename", "package_id", "version"];

    readonly List<Field> fields = [];

    /// <summary>What the call itself sent, as one text. The identity is left out because it can differ on a resend.</summary>
    public string OwnFields => string.Join('&', fields
        .Where(sent => !IdentityFields.Contains(sent.Name))
        .Select(sent => $"{Uri.EscapeDataString(sent.Name)}={Uri.EscapeDataString(sent.Value)}"));

    public static async Task<Fields> Read(HttpRequest request)
    {
        var read = new Fields();
        read.Add(await ReadForm(request));
        read.Add(request.QueryString.Value);
        return read;
    }

    /// <summary>Every value sent under the name, in order. The other readers take the first.</summary>
    public IEnumerable<string> All(string name) => fields.Where(sent => sent.Name == name).Select(sent => sent.Value);

    public string? Optional(string name) => All(name).FirstOrDefault();

    /// <summary>Any text, also the empty one.</summary>
    public string Text(string name) => Optional(name) ?? throw Refusal.BadRequest($"The field {name} is missing.");

    /// <summary>A short text that names something.</summary>
    public string Name(string name, bool mayBeEmpty = false)
    {
        var text = Text(name);
        var fits = text.Length <= MaxNameLength && (mayBeEmpty || text.Length > 0) && !text.Any(char.IsControl);
        return fits ? text : throw Refusal.BadRequest($"The field {name} must be a name of at most {MaxNameLength} characters.");
    }

    /// <summary>A number of things, or a position among them.</summary>
    public int Count(string name) => Int(name, 0, MaxCount);

    public int Int(string name, int min = 0, int max = int.MaxValue) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Refusal.BadRequest($"The field {name} must be a whole number from {min} to {max}.");

    public bool Flag(string name) =>
        bool.TryParse(Text(name), out var value) ? value : throw Refusal.BadRequest($"The field {name} must be true or false.");

    void Add(string? encoded)
    {
        foreach (var pair in new QueryStringEnumerable(encoded))
            fields.Add(new Field(pair.DecodeName().ToString(), pair.DecodeValue().ToString()));
    }

    static async Task<string> ReadForm(HttpRequest request)
    {
        if (request.ContentType is not { } type) return "";
        if (!type.StartsWith(FormType, StringComparison.OrdinalIgnoreCase))
            throw new Refusal(StatusCodes.Status415UnsupportedMediaType, $"The body must be {FormType}.");

        try
        {
            using var reader = new StreamReader(request.Body);
            return await reader.ReadToEndAsync();
        }
        catch (BadHttpRequestException tooLarge) when (tooLarge.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new Refusal(tooLarge.StatusCode, tooLarge.Message);
        }
        catch (Exception cut) when (cut is IOException or OperationCanceledException)
        {
            throw Refusal.TryAgain("The request did not arrive whole.");
        }
    }

    sealed record Field(string Name, string Value);
}

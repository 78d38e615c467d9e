using System.Buffers;
using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace Porchlight.Server;

/// <summary>The fields of a request, form before query, each checked as it is read. A bad one refuses the call.</summary>
/// <remarks>The web framework's own collections ignore case, but "levelname" is a room and "levelName" a level.</remarks>
sealed class Fields : IDisposable
{
    const string FormType = "application/x-www-form-urlencoded";
    const int MaxNameLength = 256;
    const int MaxCount = 1_000_000;

    // The longest value, escaped, that the ledger keeps as it came; a longer one it keeps as the mark and its fingerprint.
    const int LongestKeptValue = 64;
    const char FingerprintMark = '#';

    /// <summary>
    /// Room for the longest text that a call takes, escaped as a form escapes it: the copy of a player's rooms or events, or a
    /// batch of statistics. A longer body is refused before it is read.
    /// </summary>
    public const int MostBodyBytes = 512 * 1024;

    /// <summary>
    /// The web server reads and drops the rest of a body up to this size once it is refused, so that the sender hears why; a
    /// larger one ends the connection.
    /// </summary>
    public const int MostBodyDrained = 4 * 1024 * 1024;

    // Larger texts than nearly every call's body, whose buffers the pool keeps.
    const int MostPooledChars = 64 * 1024;

    /// <summary>More fields than any of the game's calls sends, which keeps a body of tiny fields from filling the memory.</summary>
    public const int MostFields = 64;

    static readonly string[] IdentityFields = ["playerId", "platform", "gamename", "package_id", "version"];

    readonly List<Field> fields = [];

    // The body as text. A small one is in a buffer of the pool that goes back once the call is over, so that it costs the backend
    // no new memory beyond the fields that its call reads; a large one is the collector's, since a pool would keep for good the
    // largest buffers that a flood of large bodies made it hand out.
    char[]? body;
    readonly SortedSet<string> read = new(StringComparer.Ordinal);

    /// <summary>
    /// The fields that the call has read so far, with the values that counted, as one text. The identity is left out because it
    /// can differ on a resend, and whatever else was sent is left out because it changed nothing.
    /// </summary>
    public string ReadFields => JoinRead(Uri.EscapeDataString);

    /// <summary>
    /// <see cref="ReadFields"/> as the ledger keeps them, where a value whose text is long stands as its fingerprint: the ledger
    /// only has to tell a repeat, and a player's thousand rows would otherwise keep thousands of times the longest field.
    /// </summary>
    /// <remarks>A value escaped never holds a bare <c>#</c>, so the fingerprint's mark cannot be mistaken for a value that came.</remarks>
    public string KeptFields => JoinRead(value => Uri.EscapeDataString(value) is var escaped && escaped.Length > LongestKeptValue
        ? FingerprintMark + Digest.Of(value)
        : escaped);

    /// <summary>Whether these fields, as <see cref="ReadFields"/> or <see cref="KeptFields"/> wrote them, were sent alike this time.</summary>
    public bool Repeats(string readFields)
    {
        foreach (var pair in new QueryStringEnumerable(readFields))
        {
            var sent = Peek(pair.DecodeName().ToString()) ?? "";
            var kept = pair.EncodedValue.Span;
            var alike = kept.StartsWith(FingerprintMark)
                ? kept[1..].SequenceEqual(Digest.Of(sent))
                : sent == pair.DecodeValue().ToString();
            if (!alike) return false;
        }
        return true;
    }

    string JoinRead(Func<string, string> escapeValue) => string.Join('&', read
        .Where(name => !IdentityFields.Contains(name))
        .Select(name => $"{Uri.EscapeDataString(name)}={escapeValue(Peek(name) ?? "")}"));

    /// <summary>The id that the caller sent, as it came, without counting it among the fields that the call read.</summary>
    public string? PlayerId => Peek("playerId");

    /// <summary>Reads the body as it arrives, and refuses one that takes longer than <paramref name="bodyTime"/> in all.</summary>
    public static async Task<Fields> Read(HttpRequest request, TimeSpan bodyTime)
    {
        var read = new Fields();
        try
        {
            read.Add(await read.ReadForm(request, bodyTime));
            read.Add((request.QueryString.Value ?? "").AsMemory());
            return read;
        }
        catch
        {
            read.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (body is null) return;
        fields.Clear();
        if (body.Length <= MostPooledChars) ArrayPool<char>.Shared.Return(body);
        body = null;
    }

    /// <summary>Every value sent under the name, in order. The other readers take the first.</summary>
    public IEnumerable<string> All(string name)
    {
        read.Add(name);
        return fields.Where(sent => sent.Name == name).Select(sent => sent.Value);
    }

    public string? Optional(string name) => All(name).FirstOrDefault();

    /// <summary>A text that may be left out, of at most so many characters.</summary>
    public string? Optional(string name, int maxLength) => Optional(name) is var text && (text is null || text.Length <= maxLength)
        ? text
        : throw Refusal.BadRequest($"The field {name} has at most {maxLength} characters.");

    string? Peek(string name) => fields.Find(sent => sent.Name == name)?.Value;

    /// <summary>Any text of at most so many characters, also the empty one, such as a line of chat that a player wrote.</summary>
    public string Text(string name, int maxLength) => Required(name) is var text && text.Length <= maxLength
        ? text
        : throw Refusal.BadRequest($"The field {name} has at most {maxLength} characters.");

    /// <summary>A short text that names something; one that a player chose has the game's own, shorter limit.</summary>
    public string Name(string name, bool mayBeEmpty = false, int maxLength = MaxNameLength) =>
        AsName(name, Required(name), mayBeEmpty, maxLength);

    /// <summary>A later one of the names sent under one field, held to the same bound, or null where there are not so many.</summary>
    public string? NameAt(string name, int position, bool mayBeEmpty = false) =>
        All(name).ElementAtOrDefault(position) is { } text ? AsName(name, text, mayBeEmpty, MaxNameLength) : null;

    static string AsName(string name, string text, bool mayBeEmpty, int maxLength)
    {
        var fits = text.Length <= maxLength && (mayBeEmpty || text.Length > 0) && !text.Any(char.IsControl);
        return fits ? text : throw Refusal.BadRequest($"The field {name} must be a name of at most {maxLength} characters.");
    }

    /// <summary>A number of things, or a position among them.</summary>
    public int Count(string name) => Int(name, 0, MaxCount);

    public int Int(string name, int min = 0, int max = int.MaxValue) =>
        int.TryParse(Required(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Refusal.BadRequest($"The field {name} must be a whole number from {min} to {max}.");

    public bool Flag(string name) =>
        bool.TryParse(Required(name), out var value) ? value : throw Refusal.BadRequest($"The field {name} must be true or false.");

    string Required(string name) => Optional(name) ?? throw Refusal.BadRequest($"The field {name} is missing.");

    void Add(ReadOnlyMemory<char> encoded)
    {
        foreach (var pair in new QueryStringEnumerable(encoded))
        {
            if (fields.Count == MostFields) throw Refusal.BadRequest($"A request has at most {MostFields} fields.");
            fields.Add(new Field(pair.DecodeName().ToString(), pair));
        }
    }

    async Task<ReadOnlyMemory<char>> ReadForm(HttpRequest request, TimeSpan bodyTime)
    {
        if (request.ContentType is not { } type) return ReadOnlyMemory<char>.Empty;
        if (!type.StartsWith(FormType, StringComparison.OrdinalIgnoreCase))
            throw new Refusal(StatusCodes.Status415UnsupportedMediaType, $"The body must be {FormType}.");

        var tooLarge = new Refusal(StatusCodes.Status413PayloadTooLarge, $"A request's body has at most {MostBodyBytes / 1024} KiB.");
        if (request.ContentLength > MostBodyBytes) throw tooLarge;

        using var late = CancellationTokenSource.CreateLinkedTokenSource(request.HttpContext.RequestAborted);
        late.CancelAfter(bodyTime);
        var reader = request.BodyReader;
        try
        {
            // The web server's pipe holds what has arrived, in blocks that it adds as more comes, and nothing is set aside for
            // the length that the headers claim; the whole body is then decoded at once into a buffer of its own length.
            var arrived = await reader.ReadAsync(late.Token);
            while (!arrived.IsCompleted && arrived.Buffer.Length <= MostBodyBytes)
            {
                reader.AdvanceTo(arrived.Buffer.Start, arrived.Buffer.End);
                arrived = await reader.ReadAsync(late.Token);
            }

            var bytes = arrived.Buffer;
            try
            {
                if (bytes.Length > MostBodyBytes) throw tooLarge;
                return Decode(bytes);
            }
            finally
            {
                reader.AdvanceTo(bytes.End);
            }
        }
        catch (Exception unread) when (Unreadable(unread, tooLarge) is { } refusal)
        {
            throw refusal;
        }
    }

    /// <summary>
    /// The one reading of a body that could not be read. Only one that came too slowly is worth sending again; one that the web
    /// server could not take apart, such as a broken chunk, would break the same way every time.
    /// </summary>
    static Refusal? Unreadable(Exception fault, Refusal tooLarge) => fault switch
    {
        BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge } => tooLarge,
        BadHttpRequestException { StatusCode: StatusCodes.Status408RequestTimeout } or OperationCanceledException =>
            Refusal.TryAgain("The request's body came too slowly."),
        BadHttpRequestException => Refusal.BadRequest("The request's body could not be read."),
        // The sender went away, and hears nothing either way.
        IOException => Refusal.BadRequest("The request did not arrive whole."),
        _ => null,
    };

    ReadOnlyMemory<char> Decode(in ReadOnlySequence<byte> bytes)
    {
        // No byte of UTF-8 makes more than one character.
        var room = Math.Max((int)bytes.Length, 1);
        body = room <= MostPooledChars ? ArrayPool<char>.Shared.Rent(room) : new char[room];
        return body.AsMemory(0, Encoding.UTF8.GetChars(bytes, body));
    }

    /// <summary>
    /// A field as it came. Its value is decoded when a call first reads it, so a field that no call reads costs nothing beyond
    /// the body that brought it.
    /// </summary>
    sealed class Field(string name, QueryStringEnumerable.EncodedNameValuePair sent)
    {
        public string Name => name;

        public string Value => field ??= sent.DecodeValue().ToString();
    }
}

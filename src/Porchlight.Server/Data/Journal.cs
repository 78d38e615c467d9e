using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>
/// Files of one JSON object a line, for people to read, each kept under 4 MiB. A full one makes room by dropping the oldest
/// lines of whoever holds most of it, so that one player's reports never push out another's. Players who have not played yet
/// share one holder's room, so that a stream of new ids cannot push out the lines of those who have.
/// </summary>
sealed class Journal(string folder)
{
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>No line is longer than the request that brought it could be.</summary>
    public const int LongestLine = Fields.MostBodyBytes;

    // A full file is cut down by this much at once, so that a busy journal is not rewritten for every line.
    const int RoomMade = MaxBytes / 4;

    // Letters of every script are kept as they are, for the people who read the file, and take no more room than they came in.
    static readonly JsonSerializerOptions Written = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly Lock gate = new();

    // Cannot be a player's id, so nobody's lines are mistaken for the newcomers' own.
    const string Newcomers = "";

    /// <summary>
    /// Adds the entry, which names its player under "player", or refuses it when its line would be too long. A player for whom
    /// <paramref name="holdsOwnRoom"/> is false shares a room with every other such player.
    /// </summary>
    public void Append(string name, JsonObject entry, Func<string, bool> holdsOwnRoom)
    {
        var line = JsonSerializer.SerializeToUtf8Bytes(entry, Written);
        if (line.Length + 1 > LongestLine)
            throw new Refusal(StatusCodes.Status413PayloadTooLarge, $"A report is kept in at most {LongestLine / 1024} KiB.");

        var file = Path.Combine(folder, $"{name}.jsonl");
        lock (gate)
        {
            DataFolder.Ensure(folder);
            if (File.Exists(file) && new FileInfo(file).Length + line.Length + 1 > MaxBytes)
                MakeRoom(file, OwnerOf(entry), line.Length + 1, holdsOwnRoom);

            using var stream = new FileStream(file, FileMode.Append, FileAccess.Write);
            stream.Write(line);
            stream.WriteByte((byte)'\n');
        }
    }

    // The lines to drop are taken one at a time from the holder who would hold the most with the new line, and among the
    // newcomers from the one of them who holds most, the oldest first. Only the owner and length of each line are held while that
    // is worked out, and the file is then copied a line at a time, so that making room takes no more memory than the longest line.
    static void MakeRoom(string file, string newOwner, int newBytes, Func<string, bool> holdsOwnRoom)
    {
        var lines = File.ReadLines(file).Select(text => new Line(OwnerOf(text), Encoding.UTF8.GetByteCount(text) + 1)).ToList();
        var byOwner = Enumerable.Range(0, lines.Count).GroupBy(index => lines[index].Owner)
            .ToDictionary(group => group.Key, group => new Queue<int>(group));
        var held = byOwner.ToDictionary(pair => pair.Key, pair => pair.Value.Sum(index => (long)lines[index].Bytes));
        held[newOwner] = held.GetValueOrDefault(newOwner) + newBytes;
        var holderOf = held.Keys.ToDictionary(owner => owner, owner => owner != Newcomers && holdsOwnRoom(owner) ? owner : Newcomers);
        var heldBy = held.GroupBy(pair => holderOf[pair.Key]).ToDictionary(group => group.Key, group => group.Sum(pair => pair.Value));

        var total = held.Values.Sum();
        var dropped = new HashSet<int>();
        while (total > MaxBytes - RoomMade)
        {
            // A new line that is larger than all that another holds still makes room: the next most gives way, never the file's bound.
            var most = byOwner.Where(pair => pair.Value.Count > 0).Select(pair => pair.Key)
                .MaxBy(owner => (heldBy[holderOf[owner]], held[owner]));
            if (most is null) break;

            var oldest = byOwner[most].Dequeue();
            dropped.Add(oldest);
            held[most] -= lines[oldest].Bytes;
            heldBy[holderOf[most]] -= lines[oldest].Bytes;
            total -= lines[oldest].Bytes;
        }

        Replace(file, File.ReadLines(file).Where((_, index) => !dropped.Contains(index)));
    }

    static void Replace(string file, IEnumerable<string> lines)
    {
        var beside = file + ".new";
        using (var stream = new FileStream(beside, FileMode.Create, FileAccess.Write))
        {
            using var writer = new StreamWriter(stream, new UTF8Encoding(false)) { NewLine = "\n" };
            foreach (var line in lines)
                writer.WriteLine(line);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }

        File.Move(beside, file, overwrite: true);
    }

    static string OwnerOf(JsonObject entry) => entry["player"]?.GetValue<string>() ?? "";

    // A line that a person has edited into something else belongs to nobody, and goes with the others of its kind.
    static string OwnerOf(string line)
    {
        try
        {
            using var parsed = JsonDocument.Parse(line);
            return parsed.RootElement.TryGetProperty("player", out var player) && player.ValueKind == JsonValueKind.String
                ? player.GetString()!
                : "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    sealed record Line(string Owner, int Bytes);
}

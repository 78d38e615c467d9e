using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>
/// Files of one JSON object a line, for people to read, each kept under 4 MiB. A full one makes room by dropping the oldest
/// lines of whoever holds most of it, so that one player's reports never push out another's. Ids cost nothing to make, so the
/// caller names each line's holder: players who have not played yet share one holder's room, and so may players whose ids were
/// made together, so that a stream of new ids cannot push out the lines of those who were there before it.
/// </summary>
/// <remarks>
/// A line that cannot be written, as on a full disk, is dropped, and the call that brought it goes on: these files are for the
/// developers, and no player's request fails for want of them. That is told once, and once more when lines are written again.
/// </remarks>
sealed class Journal(string folder, StorageTrouble trouble)
{
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>No line is longer than the request that brought it could be.</summary>
    public const int LongestLine = Fields.MostBodyBytes;

    // A full file is cut down by this much at once, so that a busy journal is not rewritten for every line.
    const int RoomMade = MaxBytes / 4;

    const string Topic = "journal";

    // Letters of every script are kept as they are, for the people who read the file, and take no more room than they came in.
    static readonly JsonSerializerOptions Written = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly Lock gate = new();
    volatile bool refusesWrites;

    /// <summary>The holder of the players who have not played yet. It cannot be a player's id, so nobody's lines are mistaken for theirs.</summary>
    public const string Newcomers = "";

    /// <summary>
    /// Adds the entry, which names its player under "player", or refuses it when its line would be too long. Players whom
    /// <paramref name="holderOf"/> names alike share one room; the empty name is the newcomers'.
    /// </summary>
    public void Append(string name, JsonObject entry, Func<string, string> holderOf)
    {
        var line = JsonSerializer.SerializeToUtf8Bytes(entry, Written);
        if (line.Length + 1 > LongestLine)
            throw new Refusal(StatusCodes.Status413PayloadTooLarge, $"A report is kept in at most {LongestLine / 1024} KiB.");

        var file = Path.Combine(folder, $"{name}.jsonl");
        lock (gate)
        {
            try
            {
                Write(file, line, OwnerOf(entry), holderOf);
                if (trouble.IsFailing(Topic) && HasRoom())
                    trouble.Passed(Topic, $"The backend's journals in \"{folder}\" are written again.");
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                trouble.Met(Topic, $"The backend's journals in \"{folder}\" cannot be written ({fault.Message}); their lines are dropped until they can.");
            }
        }
    }

    // A short line still fits in the last block of a file on a disk that is full, so only a disk with room again ends the trouble.
    bool HasRoom()
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace > 0;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return true;
        }
    }

    /// <summary>Makes every later line fail as on a full disk, or lets lines be written again.</summary>
    public void RefuseWrites(bool refused) => refusesWrites = refused;

    void Write(string file, byte[] line, string owner, Func<string, string> holderOf)
    {
        if (refusesWrites)
            throw new IOException($"No space left on device : '{file}'");

        DataFolder.Ensure(Path.GetDirectoryName(file)!);
        if (File.Exists(file) && new FileInfo(file).Length + line.Length + 1 > MaxBytes)
            MakeRoom(file, owner, line.Length + 1, holderOf);

        // Unbuffered, so that a write that fails fails here and not again when the stream is closed; a line cut short by it is
        // cut off again, so that the next one starts on a line of its own.
        using var stream = new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        var start = stream.Length;
        try
        {
            stream.Write([.. line, (byte)'\n']);
        }
        catch (IOException)
        {
            TryCutBack(stream, start);
            throw;
        }
    }

    static void TryCutBack(FileStream stream, long length)
    {
        try
        {
            stream.SetLength(length);
        }
        catch (IOException)
        {
            // The part line stays, and is nobody's to the owner count below; the next line still starts on its own.
        }
    }

    // The lines to drop are taken one at a time from the holder who would hold the most with the new line, and among the
    // players that it holds for from the one of them who holds most, the oldest first. Only the owner and length of each line are held while that
    // is worked out, and the file is then copied a line at a time, so that making room takes no more memory than the longest line.
    static void MakeRoom(string file, string newOwner, int newBytes, Func<string, string> holderOf)
    {
        var lines = File.ReadLines(file).Select(text => new Line(OwnerOf(text), Encoding.UTF8.GetByteCount(text) + 1)).ToList();
        var byOwner = Enumerable.Range(0, lines.Count).GroupBy(index => lines[index].Owner)
            .ToDictionary(group => group.Key, group => new Queue<int>(group));
        var held = byOwner.ToDictionary(pair => pair.Key, pair => pair.Value.Sum(index => (long)lines[index].Bytes));
        held[newOwner] = held.GetValueOrDefault(newOwner) + newBytes;
        var holders = held.Keys.ToDictionary(owner => owner, owner => owner == Newcomers ? Newcomers : holderOf(owner));
        var heldBy = held.GroupBy(pair => holders[pair.Key]).ToDictionary(group => group.Key, group => group.Sum(pair => pair.Value));

        var total = held.Values.Sum();
        var dropped = new HashSet<int>();
        while (total > MaxBytes - RoomMade)
        {
            // A new line that is larger than all that another holds still makes room: the next most gives way, never the file's bound.
            var most = byOwner.Where(pair => pair.Value.Count > 0).Select(pair => pair.Key)
                .MaxBy(owner => (heldBy[holders[owner]], held[owner]));
            if (most is null) break;

            var oldest = byOwner[most].Dequeue();
            dropped.Add(oldest);
            held[most] -= lines[oldest].Bytes;
            heldBy[holders[most]] -= lines[oldest].Bytes;
            total -= lines[oldest].Bytes;
        }

        Replace(file, File.ReadLines(file).Where((_, index) => !dropped.Contains(index)));
    }

    static void Replace(string file, IEnumerable<string> lines)
    {
        var beside = file + ".new";
        try
        {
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
        catch (IOException)
        {
            // A copy cut short by a full disk would only hold the room that the journal needs.
            File.Delete(beside);
            throw;
        }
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

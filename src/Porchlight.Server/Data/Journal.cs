using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>Files of one JSON object a line, for people to read. A full one replaces its predecessor, so they stay bounded.</summary>
sealed class Journal(string folder)
{
    const int MaxBytes = 4 * 1024 * 1024;

    readonly Lock gate = new();

    public void Append(string name, JsonObject entry)
    {
        var file = new FileInfo(Path.Combine(folder, $"{name}.jsonl"));
        lock (gate)
        {
            DataFolder.Ensure(folder);
            if (file is { Exists: true, Length: >= MaxBytes })
                File.Move(file.FullName, Path.Combine(folder, $"{name}.older.jsonl"), overwrite: true);

            File.AppendAllText(file.FullName, entry.ToJsonString() + "\n");
        }
    }
}

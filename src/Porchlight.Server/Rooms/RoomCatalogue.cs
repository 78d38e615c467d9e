using System.Text.Json;

namespace Porchlight.Server;

/// <summary>The rooms of the content, and the tasks that their templates name, which are all that a finished room or task can be.</summary>
sealed class RoomCatalogue
{
    readonly HashSet<string> rooms = new(StringComparer.Ordinal);
    readonly HashSet<string> tasks = new(StringComparer.Ordinal);

    public static RoomCatalogue Of(GameContent content) => content.Load("rooms", _ => Read(content));

    public bool HasRoom(string name) => rooms.Contains(name);

    public bool HasTask(string template) => tasks.Contains(template);

    // A room's template lies with its pictures, or in the bundle that the room is downloaded as.
    static RoomCatalogue Read(GameContent content)
    {
        var catalogue = new RoomCatalogue();
        var list = content.PathOf("rooms/rooms.json");
        if (File.Exists(list))
        {
            foreach (var room in JsonElement.Parse(File.ReadAllText(list)).EnumerateArray())
            {
                if (room.TryGetProperty("name", out var name) && name.GetString() is { Length: > 0 } text)
                    catalogue.rooms.Add(text);
            }
        }

        foreach (var folder in new[] { "rooms", "bundles" }.Select(content.PathOf).Where(Directory.Exists))
        {
            foreach (var template in Directory.GetFiles(folder, "room.template", SearchOption.AllDirectories))
            {
                if (!JsonElement.Parse(File.ReadAllText(template)).TryGetProperty("tasks", out var listed)) continue;
                foreach (var task in listed.EnumerateArray())
                {
                    if (task.TryGetProperty("template", out var name) && name.GetString() is { Length: > 0 } text)
                        catalogue.tasks.Add(text);
                }
            }
        }

        return catalogue;
    }
}

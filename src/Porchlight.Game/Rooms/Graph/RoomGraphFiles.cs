namespace Porchlight.Rooms;

/// <summary>The content graphs that ship with the game, which give a room its story order in place of the tiers of its file.</summary>
static class RoomGraphFiles
{
    /// <summary>Where the graph of a room is looked for, as the log names it.</summary>
    public const string Folder = "Game/Rooms/ContentGraphs/";

    static string Directory => Path.Join(ContentFolder.Root, "rooms", "ContentGraphs");

    public static string NameOf(string room) => $"{room}_graph";

    public static bool Exists(string room) => PathOf(room) is { } path && File.Exists(path);

    /// <summary>Null when the room has no graph file, or one that is no graph.</summary>
    public static RoomContentData.Graph? Load(string room) =>
        PathOf(room) is { } path && File.Exists(path) ? RoomContentData.Graph.FromJson(File.ReadAllText(path)) : null;

    // The room's name comes from the player's records, so it may not lead out of the folder.
    static string? PathOf(string room) => SafePath.TryJoin(Directory, $"{NameOf(room)}.json", out var path) ? path : null;
}

using Newtonsoft.Json;

namespace Porchlight.Rooms;

/// <summary>A room.template file, as content/rooms/README.md describes it.</summary>
[JsonObject(MissingMemberHandling = MissingMemberHandling.Error)]
public sealed class RoomLayout
{
    public string Kind { get; init; } = "";

    /// <summary>The tag of the sprite atlas that the room's pictures come from, or null for pictures read from its files.</summary>
    public string? Atlas { get; init; }

    public RoomLayer[] Layers { get; init; } = [];
    public string[] Order { get; init; } = [];
    public string[][][] Tiers { get; init; } = [];
    public RoomTask[] Tasks { get; init; } = [];

    internal IEnumerable<RoomLayer> Categories => Layers.Where(layer => layer.Category is not null);
}

/// <summary>A picture, a category or a clock of a room file.</summary>
[JsonObject(MissingMemberHandling = MissingMemberHandling.Error)]
public sealed class RoomLayer
{
    public string? Picture { get; init; }
    public string? Category { get; init; }
    public string? Clock { get; init; }
    public float[] At { get; init; } = [];

    public FurnitureCategory Kind { get; init; } = FurnitureCategory.Misc;
    public float[]? Button { get; init; }
    public string[] Requires { get; init; } = [];
    public float[]? Miniature { get; init; }
    public float[]? Hit { get; init; }
    public TutorialType Tutorial { get; init; } = TutorialType.NA;

    public float[]? Cuckoo { get; init; }

    public string? After { get; init; }
    public string? Until { get; init; }
    public string? With { get; init; }
    public string? Without { get; init; }
    public string? Placed { get; init; }

    internal string Id => Category ?? Picture ?? Clock ?? "";
}

/// <summary>A story task of a room file.</summary>
[JsonObject(MissingMemberHandling = MissingMemberHandling.Error)]
public sealed class RoomTask
{
    [JsonRequired] public string Id { get; init; } = "";
    [JsonRequired] public string Template { get; init; } = "";
    [JsonRequired] public float[] Button { get; init; } = [];
    public string StartDialogue { get; init; } = "";
    public string EndDialogue { get; init; } = "";

    /// <summary>A picture of the room's files that stands for the task on its price; without one, the hammer of building does.</summary>
    public string? Icon { get; init; }
}

/*
 * Builds small rooms in memory, so that tests control the layout and need no shipped art. Start
 * puts the layouts into RoomList.All through Use, starts the game and then sets the season
 * grouping. A room's files come from a delegate that calls Files, which wraps the zip made by
 * Packed: the layout as room.template, plus a coloured square for each picture name. Shown reads
 * the result back from a view as a line of sprite names.
 */
using System.IO.Compression;

namespace Porchlight.Tests.RoomsTests;

/// <summary>Rooms of plain coloured squares, in place of the shipped ones.</summary>
static class TinyRooms
{
    /// <summary>
    /// Covers requirements (b needs a, e needs c), a Remove category and pictures tied to the state
    /// or style of a. A name used here needs its file in Packed; "a-1" is one of the three styles
    /// written there.
    /// </summary>
    public const string Plain = """
        {
          "kind": "room",
          "layers": [
            { "category": "a", "at": [860, 440], "button": [1160, 340], "miniature": [860, 440, 50, 80] },
            { "category": "b", "at": [0, 0], "requires": ["a"] },
            { "category": "c", "at": [200, 0], "kind": "Remove" },
            { "category": "d", "at": [400, 0] },
            { "category": "e", "at": [600, 0], "requires": ["c"] },
            { "picture": "cobweb", "at": [0, 800], "until": "a" },
            { "picture": "vase", "at": [200, 800], "after": "a" },
            { "picture": "cat", "at": [400, 800], "with": "a-1" },
            { "picture": "dog", "at": [600, 800], "without": "a-1" },
            { "picture": "glow", "at": [800, 800], "placed": "a" },
            { "clock": "clock", "at": [1500, 200] }
          ]
        }
        """;

    /// <summary>
    /// The tiers name tasks and categories alike: "sweep" is the id of the task below and stands in
    /// one group with a. An id added to the layout should be placed in the tiers too, as the five
    /// here are.
    /// </summary>
    public const string Graph = """
        {
          "kind": "room",
          "layers": [
            { "category": "a", "at": [860, 440], "button": [1160, 340] },
            { "category": "b", "at": [0, 0] },
            { "category": "d", "at": [400, 0] },
            { "category": "e", "at": [600, 0] }
          ],
          "tiers": [[["a", "sweep"], ["b"]], [["d", "e"]]],
          "tasks": [{ "id": "sweep", "template": "tiny-sweep", "button": [100, 100] }]
        }
        """;

    public static LevelManager Records => Manager.Get<LevelManager>();

    /// <summary>Rooms named "tiny0", "tiny1" and so on. Call it before the game starts.</summary>
    public static void Use(params string[] layouts) => RoomList.All =
    [
        .. layouts.Select((layout, index) => new LevelData
        {
            name = $"tiny{index}",
            index = index,
            templateName = RoomList.TemplateName,
            builtInFiles = new(() => Files(layout)),
        }),
    ];

    /// <summary>Seasons of five tiny rooms, whatever the shipped rooms are grouped in.</summary>
    public const string Seasons = "0;5";

    /// <summary>The server knows only the shipped rooms, so it takes these from a developer alone.</summary>
    public static GameSetup Setup => GameSetup.Default with { DeveloperAccess = true };

    /// <summary>
    /// The order matters: the room list must be replaced before the game starts, while the season
    /// setting belongs to the running game's ModelManager and can be written only afterwards.
    /// </summary>
    public static TestGame Start(params string[] layouts)
    {
        Use(layouts);
        var game = TestGame.Start(Setup).UntilSynced();
        Manager.Get<ModelManager>().misc.settings.SetString("rooms.seasons.indexes", Seasons);
        return game;
    }

    /// <summary>The names of the pictures that can be seen, in drawing order.</summary>
    public static string Shown(LevelRepBase view) => string.Join(' ', view.Owner.FindAllInChildren<Image>()
        .Select(image => image.Sprite?.Name).Where(name => name is not null && !name.StartsWith("clock", StringComparison.Ordinal)));

    public static Bundle Files(string layout) => Bundle.FromZip(Packed(layout));

    /// <summary>The files of a room as the server sends them.</summary>
    public static byte[] Packed(string layout)
    {
        using var packed = new MemoryStream();
        // The archive needs its own block, because ZipArchive writes its directory when it is
        // disposed. Reading the stream before that would give an incomplete zip.
        using (var zip = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            Add(zip, "room.template", layout);
            foreach (var name in "a-shabby c-shabby cobweb vase cat dog glow clock-hour clock-minute clock-cuckoo".Split(' '))
                Add(zip, $"{name}.svg", Square("red"));
            // Four ids times three styles make twelve files, a-0 to e-2. There is no c among them:
            // that category is of the kind Remove and has just its shabby picture above.
            foreach (var name in from id in "abde" from style in "012" select $"{id}-{style}")
                Add(zip, $"{name}.svg", Square("blue"));
        }

        return packed.ToArray();
    }

    /// <summary>
    /// The side of 200 equals the spacing of neighbouring layers in the layouts, such as b at 0 and
    /// d at 400 with c between them, so squares in a row don't cover each other.
    /// </summary>
    static string Square(string color) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="200" height="200"><rect width="200" height="200" fill="{color}"/></svg>""";

    /// <summary>
    /// The writer is disposed on return, which flushes the text and closes the entry. An archive in
    /// Create mode allows one open entry at a time, so the next Add relies on this.
    /// </summary>
    static void Add(ZipArchive zip, string name, string text)
    {
        using var writer = new StreamWriter(zip.CreateEntry(name).Open());
        writer.Write(text);
    }
}

using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Porchlight.Server.Tests;

/// <summary>A running backend in a folder of its own, with a small content in which no two prices are alike.</summary>
sealed class TestBackend : IDisposable
{
    const string BaseSettings = """
        {
          "currency.start": 600, "hard.currency.start": 5000, "clapper.start": "5", "clapper.cost": "50",
          "energy.cost": 200, "energy.refill.cost": 950, "energy.infinite.cost": 350, "minigame.buymovement.price": "900,1200,1800",
          "minigame.easy.reward.sc": "50", "minigame.hard.reward.sc": "110",
          "minigame.easy.reward.hc": "40", "minigame.hard.reward.hc": "100",
          "minigame.moves.reward": 1, "minigame.bonus.max": "25", "minigame.bonus.ishc": "false",
          "minigame.moves.reward.hc": "2", "minigame.bonus.max.hc": "30", "hc.level.multiplier": "2", "hc.multiplier": "3",
          "piggy.easyreward": "20", "piggy.hardreward": "45", "piggy.maxcapacity": "50",
          "CrossBooster.default.count": "1", "GloveBooster.default.count": "2", "TornadoBooster.default.count": "3",
          "ObjectSwapBooster.default.count": "4", "ExtraMovesBooster.default.count": "5",
          "TransmogrifyGrayJamBooster.default.count": "6", "TransmogrifyLightningChipBooster.default.count": "0",
          "FireworkBooster.default.count": "7", "PaintBooster.default.count": "8", "DodizBooster.default.count": "9",
          "SurpriseBooster.default.count": "10", "live.ops.level.enabled": 1
        }
        """;

    readonly string root = Directory.CreateTempSubdirectory("porchlight-backend-").FullName;
    readonly JsonObject settings = JsonNode.Parse(BaseSettings)!.AsObject();

    public TestBackend(bool developer = false, bool shippedContent = false, ClientLimits? limits = null)
    {
        WithFile("settings/base.json", BaseSettings);
        WithFile("rooms/rooms.json", """[{ "name": "attic" }, { "name": "shed" }]""");
        WithFile("rooms/attic/room.template", """{ "layers": [{ "category": "beam" }], "tasks": [{ "id": "mend", "template": "fence" }, { "id": "tile", "template": "roof" }] }""");
        Backend = new LocalBackend(new BackendOptions(shippedContent ? ShippedContent : Path.Combine(root, "content"), DataFolder)
        {
            Clock = Clock,
            DeveloperAccess = developer,
            Limits = limits,
            GrantWord = "open",
            OnFault = Faults.Enqueue,
            OnDataSetAside = (sentence, _) => SetAside.Enqueue(sentence),
            OnStorageTrouble = HearStorage,
            OnStorageRecovered = HearStorage,
            OnApplied = applied =>
            {
                Applied.Enqueue(applied);
                AfterApplied?.Invoke(applied);
            },
            OnPaidDirectly = PaidDirectly.Enqueue,
        }).Start();
        Http = new HttpClient(Backend.CreateHandler()) { BaseAddress = new Uri(LocalBackend.StableBase) };
        Player = Device("first-device");
    }

    public static string ShippedContent { get; } = FindContent(new DirectoryInfo(AppContext.BaseDirectory));

    public LocalBackend Backend { get; }

    public HttpClient Http { get; }

    public TestPlayer Player { get; }

    public TestClock Clock { get; } = new();

    /// <summary>One that is still here when the test ends fails it.</summary>
    public ConcurrentQueue<Exception> Faults { get; } = [];

    public ConcurrentQueue<string> SetAside { get; } = [];

    /// <summary>What the backend said it could not write, and that it writes again.</summary>
    public ConcurrentQueue<string> StorageTrouble { get; } = [];

    /// <summary>Runs in the host's hearing of storage trouble, which comes after the commit once writes work again.</summary>
    public Action<string>? AfterStorageTrouble { get; set; }

    // The trouble and its end, in the order heard.
    void HearStorage(string sentence)
    {
        StorageTrouble.Enqueue(sentence);
        AfterStorageTrouble?.Invoke(sentence);
    }

    public ConcurrentQueue<AppliedRequest> Applied { get; } = [];

    /// <summary>What calls outside the queue paid, as the host heard of it.</summary>
    public ConcurrentQueue<DirectPayment> PaidDirectly { get; } = [];

    /// <summary>Runs in the host's hearing of an applied request, after the call's commit, as a host's own fault would.</summary>
    public Action<AppliedRequest>? AfterApplied { get; set; }

    public string DataFolder => Path.Combine(root, "data");

    public string DatabaseFile => Path.Combine(DataFolder, Database.FileName);

    public TestPlayer Device(string id) => new(this, id);

    /// <summary>Content is read on first use, so this belongs before the first call or before a restart.</summary>
    public TestBackend WithFile(string path, string text)
    {
        var file = Path.Combine(root, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public TestBackend WithSetting(string key, string value)
    {
        settings[key] = value;
        return WithFile("settings/base.json", settings.ToJsonString());
    }

    public void Restart()
    {
        Backend.Stop();
        Backend.Start();
    }

    public Answer Get(string path) => Send(new HttpRequestMessage(HttpMethod.Get, path));

    public Answer Send(HttpRequestMessage request)
    {
        using var response = Http.Send(request);
        using var body = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(body);
        return new Answer((int)response.StatusCode, body.ToArray(), response.Headers.Date, response.Headers.RetryAfter?.Delta)
        {
            RolledBack = response.Headers.TryGetValues(RequestHeaders.RolledBack, out var marks) && marks.Contains("true"),
        };
    }

    public SqliteConnection OpenDatabase()
    {
        var db = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        db.Open();
        return db;
    }

    /// <summary>Every stored row, to tell whether anything changed.</summary>
    public string Dump()
    {
        using var db = OpenDatabase();
        return string.Join('\n', db.Query<string>("select name from sqlite_schema where type = 'table'")
            .SelectMany(table => db.Query($"select * from {table}")));
    }

    public void Dispose()
    {
        Http.Dispose();
        Backend.Dispose();
        Directory.Delete(root, recursive: true);
        Assert.Empty(Faults);
    }

    static string FindContent(DirectoryInfo folder) => File.Exists(Path.Combine(folder.FullName, "Porchlight.slnx"))
        ? Path.Combine(folder.FullName, "content")
        : FindContent(folder.Parent!);
}

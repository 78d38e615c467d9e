using System.Text;

namespace Porchlight.Server.Tests;

/// <summary>Calls the backend the way the game does. Fields are written as on the wire: "a=1&amp;b=2".</summary>
sealed class TestPlayer(TestBackend backend, string playerId)
{
    int nextRequestId;
    bool hasStarted;

    /// <summary>
    /// The run of ids that queued calls name in place of a key, as a game from before the keys; with none, each id goes by a key
    /// of its own, the same for a resend.
    /// </summary>
    public string? Series { get; set; }

    /// <summary>
    /// How long the player takes to play a level before its win is sent, on the backend's clock: longer than any level of the
    /// tests' content needs, as a player's would be. A script that sends wins without playing them sets none.
    /// </summary>
    public TimeSpan LevelTime { get; set; } = TimeSpan.FromMinutes(1);

    public Dictionary<string, int> Wallet => Post("match3/Tobb/GetPlayerData").Balances;

    public Answer Record => Post("match/getfullplayerdata");

    public Answer Post(string path, string fields = "", int? requestId = null)
    {
        var form = $"playerId={playerId}&platform=android&gamename=porchlight&package_id=game.porchlight&version=1.0.0&{fields}";
        var request = new HttpRequestMessage(HttpMethod.Post, LocalBackend.StableBase + path)
        {
            Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"),
        };
        if (path.Equals(RequestRoutes.Segment + RequestRoutes.LevelWon, StringComparison.OrdinalIgnoreCase))
            PlayLevel();
        if (requestId is not null) request.Headers.Add(RequestHeaders.Id, $"{requestId}");
        if (requestId is not null && Series is not null) request.Headers.Add(RequestHeaders.Series, Series);
        else if (requestId is not null) request.Headers.Add(RequestHeaders.Key, $"key-{requestId}");
        return backend.Send(request);
    }

    // A game opens its player's account as it starts, before the first level is played; a script sends only what it sends.
    void PlayLevel()
    {
        if (LevelTime <= TimeSpan.Zero) return;
        if (!hasStarted)
            Post("match3/Tobb/GetPlayerData");
        hasStarted = true;
        backend.Clock.Now += LevelTime;
    }

    public Answer Queue(string call, string fields = "", int? id = null) => Post("match3/" + call, fields, id ?? nextRequestId++);

    /// <summary>Sends a queued call and describes what it did to the balances, such as "hc-100 superstar+2".</summary>
    public string Effect(string call, string fields = "", int? id = null)
    {
        var before = Wallet;
        var after = Queue(call, fields, id).Balances;
        Assert.Equal(after, Wallet);
        return string.Join(' ', after.Keys.Where(key => after[key] != before[key]).Select(key => $"{key}{after[key] - before[key]:+0;-0}"));
    }
}

using System.Diagnostics;
using System.Globalization;

namespace Porchlight.Workbench;

/// <summary>
/// One more player beside a load, who sends every call that writes a text its largest allowed body as fast as the backend
/// answers, while the backend's memory is read again and again.
/// </summary>
sealed class LargestBodiesFlood
{
    const int WinsToOpenSocial = 4;
    const string Won = RequestRoutes.LevelWon;
    const string Flags = "&movesleft=0&score=0&isLoop=false&isTournament=false&isMultiplier=false&isMultiplierComsumable=false";
    static readonly TimeSpan WatchEvery = TimeSpan.FromMilliseconds(200);

    readonly string address;
    readonly BackendClient player;
    readonly (string Call, string Fields)[] calls;
    long sent;
    long refused;
    long? peak;
    bool unreadable;

    public LargestBodiesFlood(HttpClient http, string address)
    {
        this.address = address;
        player = new BackendClient(http, $"largest-{Guid.NewGuid():N}");
        var community = $"Flood {Guid.NewGuid():N}"[..14];
        for (var level = 1; level <= WinsToOpenSocial; level++)
            Require(player.Queue(Won, $"index={level}&levelName=any{Flags}"), "a win");
        Require(player.Post("social/SetPlayer", "name=Flooder&avatarId=1"), "the profile");
        Require(player.Post("social/CreateCommunity", $"name={community}&description=Flood&avatarId=0&lang=English"), "the community");
        calls = LargestBodies.Calls(community);
    }

    /// <summary>Whether every body was taken and the memory stayed within its bound.</summary>
    public bool Held => refused == 0 && !unreadable && peak <= ServerMemory.MostResident;

    public string Summary => string.Create(CultureInfo.InvariantCulture,
        $"one more player sent {sent} of the largest allowed bodies, {refused} refused; the server's memory peaked at {Peak} (bound {ServerMemory.MostResident / (1024 * 1024)} MiB)");

    string Peak => peak is { } bytes ? string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024 * 1024)} MiB") : "an amount that could not be read";

    public void Send(Stopwatch clock, TimeSpan deadline)
    {
        for (var turn = 0; clock.Elapsed < deadline; turn++)
        {
            var (call, fields) = calls[turn % calls.Length];
            if (!player.Post(call, fields).IsOk) Interlocked.Increment(ref refused);
            Interlocked.Increment(ref sent);
        }
    }

    public void Watch(Stopwatch clock, TimeSpan deadline)
    {
        while (clock.Elapsed < deadline)
        {
            if (ServerMemory.Resident(address) is { } resident)
                peak = Math.Max(peak ?? 0, resident);
            else
                unreadable = true;
            Thread.Sleep(WatchEvery);
        }
    }

    static void Require(BackendAnswer answer, string what)
    {
        if (!answer.IsOk) throw new InvalidOperationException($"The flood's player could not get {what}: {answer.Status} {answer.Text}");
    }
}

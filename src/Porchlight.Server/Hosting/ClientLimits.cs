namespace Porchlight.Server;

/// <summary>
/// What one client of a backend that others reach may hold and ask for, so that no client's slowness or flood costs the others
/// their memory or their turns. Each bound has its row in the README. The game's own backend, which only its player reaches,
/// goes without them.
/// </summary>
public sealed record ClientLimits
{
    /// <summary>The bounds of the stand-alone backend.</summary>
    public static ClientLimits Shared { get; } = new();

    /// <summary>
    /// Open connections in all. More are closed as they come, unless the address that holds the most has at least two more than
    /// the newcomer's, in which case its connection that has waited longest for a request is closed to make room.
    /// </summary>
    public int Connections { get; init; } = 1_000;

    /// <summary>Open connections from one address; a game holds a few. More are answered 429 and closed.</summary>
    public int ConnectionsPerAddress { get; init; } = 32;

    /// <summary>How long a request's line and headers may take to arrive.</summary>
    public TimeSpan HeadersTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a request's body may take to arrive in all: the largest at about 9 KiB a second.</summary>
    public TimeSpan BodyTime { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>The slowest that a body may come, once <see cref="SlowBodyGrace"/> has passed.</summary>
    public int SlowestBodyBytesPerSecond { get; init; } = 4 * 1024;

    public TimeSpan SlowBodyGrace { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long a connection may wait for its next request: longer than a client keeps one idle (the game's a minute), so that
    /// a client never sends on a connection just as the backend closes it.
    /// </summary>
    public TimeSpan IdleTime { get; init; } = TimeSpan.FromSeconds(130);

    /// <summary>
    /// A body larger than this is held, as it arrives, only while there is room for it among the large bodies: a game sends
    /// nearly all of its calls in a few KiB, and only the copy of its progress and its statistics come near the largest body.
    /// </summary>
    public int LargeBodyBytes { get; init; } = 64 * 1024;

    /// <summary>
    /// Large bodies held at once, from one address and in all: room for a household's statistics and copies of progress, and
    /// so for the connections in all a few hundred MiB less than as many of the largest bodies would hold. More are answered 429.
    /// </summary>
    public int LargeBodiesPerAddress { get; init; } = 4;

    public int LargeBodies { get; init; } = 64;

    /// <summary>
    /// Each player's turns: this many at once, and this many more each second. A game sends its queue one request at a time;
    /// its start sends about 50 together, its downloads among them, so that even a few starts in a row are let through, and
    /// only a client sending far more than a game is held back.
    /// </summary>
    public Turns PerPlayer { get; init; } = new(200, 20);

    /// <summary>The turns of all that come from one address, which may be a household's or a café's players behind one router.</summary>
    public Turns PerAddress { get; init; } = new(600, 100);

    /// <summary>
    /// The accounts that one address may open: an account costs the disk about 2 KiB, and ids cost nothing to make, so that
    /// without this one client would fill the disk within its turns (some 8 million a day). A household's, a café's or a
    /// tester's many new games fit in what may be opened at once.
    /// </summary>
    public Openings NewAccountsPerAddress { get; init; } = new(200, 60);

    /// <summary>Accounts opened: <paramref name="AtOnce"/> together, and <paramref name="PerHour"/> more each hour.</summary>
    public sealed record Openings(int AtOnce, int PerHour);

    /// <summary>A share of turns: <paramref name="AtOnce"/> requests together, and <paramref name="PerSecond"/> more each second.</summary>
    public sealed record Turns(int AtOnce, double PerSecond);
}

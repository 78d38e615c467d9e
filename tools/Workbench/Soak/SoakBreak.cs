namespace Porchlight.Workbench;

/// <summary>What can happen to a player's records between two starts, or while a stretch is played, besides the kill itself.</summary>
enum SoakBreak
{
    /// <summary>The game is started against another server, as with <c>--server</c>, or back against its own.</summary>
    OtherServer,

    /// <summary>The server's records are moved away, as a damaged file is set aside.</summary>
    RecordsSetAside,

    /// <summary>The server's records are left empty.</summary>
    RecordsEmptied,

    /// <summary>The saved game is moved away.</summary>
    SaveSetAside,

    /// <summary>The saved game is left empty.</summary>
    SaveEmptied,

    /// <summary>
    /// The data folder is played from its other copy, as on a second computer, against the same server; the first time, the copy
    /// is made now. The copy that rests keeps what it had not sent, and sends it when its turn comes again.
    /// </summary>
    CopyPlayed,

    /// <summary>An older copy of the data folder, taken at an earlier restart, is put back, as a backup restored.</summary>
    OlderCopyRestored,

    /// <summary>
    /// Just before the kill the game makes a paying call whose reply is lost, so that the server has applied what the game never
    /// heard answered; another break follows it.
    /// </summary>
    PayingReplyLost,

    /// <summary>The game is killed in the frame after a win, before what the win sets off has left.</summary>
    WinEventsKilled,

    /// <summary>The game starts with no network, plays, and the server comes back within the same run.</summary>
    OfflineStart,

    /// <summary>A paying call reaches the server, which applies it, and a proxy in front of it answers 502 in its place.</summary>
    ProxyBadGateway,

    /// <summary>The other server's content drops its extra level package, or takes it back, and the game starts against it.</summary>
    PackageDropped,

    /// <summary>The other server's content changes a level of its extra package, and the game starts against it.</summary>
    PackageChanged,

    /// <summary>The game is killed between the two moves of a package's swap, and starts again offline.</summary>
    PackageSwapKilled,

    /// <summary>The disk under the data folder fills up for a while, as the game plays.</summary>
    GameDiskFull,

    /// <summary>The disk under the server's records fills up for a while, as the game plays.</summary>
    ServerDiskFull,
}

/// <summary>Which breaks a soak plays.</summary>
static class SoakBreakSets
{
    /// <summary>What <c>--breaks</c> plays, which CI runs: every break whose roads the game and the server keep sound.</summary>
    public static readonly SoakBreak[] Sound =
    [
        SoakBreak.OtherServer, SoakBreak.RecordsSetAside, SoakBreak.RecordsEmptied, SoakBreak.SaveSetAside, SoakBreak.SaveEmptied,
        SoakBreak.CopyPlayed, SoakBreak.OlderCopyRestored, SoakBreak.PayingReplyLost, SoakBreak.WinEventsKilled,
        SoakBreak.OfflineStart, SoakBreak.ProxyBadGateway, SoakBreak.PackageDropped, SoakBreak.PackageChanged,
        SoakBreak.PackageSwapKilled, SoakBreak.GameDiskFull, SoakBreak.ServerDiskFull,
    ];

    public static SoakBreak[] All => Enum.GetValues<SoakBreak>();

    /// <summary>The names as <c>--break</c> takes them, for its help.</summary>
    public static string Names => string.Join(", ", All);
}

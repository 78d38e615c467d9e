using System.Collections.Concurrent;

namespace Porchlight.Engine;

/// <summary>
/// A message for the player about their saved data, as a translation key and its English text. One that tells where unreadable
/// data was kept stays on screen until the player closes it: a passing toast could be missed. One that waits for rest is held
/// until the player is back on a screen where it can be read, rather than shown over a level, a window or a transition.
/// </summary>
public readonly record struct DataNotice(string Key, string English, KeptCopy? Kept = null, NoticeText? WhenServerLostToo = null,
    bool WaitsForRest = false)
{
    public DataNotice KeptAt(KeptCopy copy) => this with { Kept = copy };

    /// <summary>Held until the player rests on a screen where it can be read, as one about what the game took back.</summary>
    public DataNotice AtRest() => this with { WaitsForRest = true };

    /// <summary>The text to show when the server's records were set aside as well, which takes away what the first one promises.</summary>
    public DataNotice OrWhenServerLostToo(string key, string english) => this with { WhenServerLostToo = new(key, english) };
}

/// <summary>A text for the player, as a translation key and its English.</summary>
public readonly record struct NoticeText(string Key, string English);

/// <summary>
/// What the player must be told about their saved data: a part of it set aside, or saving that fails or works again. The engine
/// and the hosts post notices, from any thread; the game shows each one when it can.
/// </summary>
public static class DataNotices
{
    public static readonly DataNotice SavingFails =
        new("saving.fails", "Your progress cannot be saved right now. The game keeps trying.");

    // Only a full disk has a mend that the player can make at once. What is done meanwhile waits in memory, and its reports go to
    // the server all the same: a game that closes before there is room gets back at its next start what the server applied, and
    // loses the rest.
    public static readonly DataNotice SavingFailsOnFullDisk =
        new("saving.fails.disk.full",
            "The disk is full, so your progress cannot be saved. Free some space, and keep the game open until it saves again.");

    /// <summary>What to tell of the saved game that cannot be written now: the full disk by name when that is why.</summary>
    public static DataNotice SavingFailsNow => Preferences.CannotSaveOnFullDisk ? SavingFailsOnFullDisk : SavingFails;

    public static readonly DataNotice SavingWorks = new("saving.works", "Your progress is being saved again.");

    // What the server keeps comes back from it; what only the saved game held does not.
    public static readonly DataNotice SavedGameSetAside =
        new DataNotice("saving.game.set.aside",
                "Your saved game could not be read. The server gives back your coins, diamonds, boosters, level, rooms and the event steps it has paid out; your lives, winning streak and settings start again.")
            .OrWhenServerLostToo("saving.game.set.aside.afresh",
                "Your saved game and the server's records could not be read. The game starts again from the beginning.");

    public static readonly DataNotice BackendSetAside =
        new("saving.backend.set.aside",
            "The server's records could not be read. Your coins, diamonds, level and rooms go back to a new player's.");

    // The saved game names the player to the server too, so a new device id loses nothing while the saved game stands.
    public static readonly DataNotice DeviceIdSetAside =
        new("saving.device.set.aside",
            "The file that names this computer could not be read, so the game made a new one. Your progress is safe.");

    static readonly ConcurrentQueue<DataNotice> waiting = [];

    public static void Post(DataNotice notice) => waiting.Enqueue(notice);

    public static bool TryTake(out DataNotice notice) => waiting.TryDequeue(out notice);
}

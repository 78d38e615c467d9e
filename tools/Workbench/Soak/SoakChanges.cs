namespace Porchlight.Workbench;

/// <summary>
/// The changes that a game made to its balances by itself and reported, by the key of the request that reports each and the names
/// of the server's balances; what it took back after a refusal counts against the refused request. The trail tells who made each
/// change, for the message about a request whose changes the server did not apply alike.
/// </summary>
record SoakChanges(Dictionary<string, Dictionary<string, long>> Reported, List<(string Balance, int Change, string By)> Trail);

/// <summary>What a restart must keep: the player's level and, room by room, what was bought.</summary>
record SoakKept(int Level, Dictionary<int, HashSet<string>> Bought);

/// <summary>
/// What came of a stretch of random play: the frames played, the changes made, the queued requests that the server refused, and the
/// first fault, if any.
/// </summary>
record SoakStretch(int Frames, SoakChanges Changes, List<SoakRefusal> Refusals, string? Fault);

/// <summary>
/// A queued request that the server refused: its key, what it was, and whether the game told in its log that it gave the request
/// up and took back what it reported.
/// </summary>
record SoakRefusal(string Key, string Description, bool IsToldTakenBack);

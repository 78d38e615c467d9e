namespace Porchlight.Server;

/// <summary>
/// How long the ledger remembers a player's applied requests: the latest <see cref="KeysKept"/> of those whose repeats the
/// player's records tell too, as many of the others, and none older than <see cref="DaysKept"/> days. A request sent again past
/// them is applied as new where only the ledger could tell it, so whoever checks the ledger from outside (the soak's books) holds
/// it to the same bounds.
/// </summary>
public static class LedgerBounds
{
    // A game resends a request until it has its answer, and a copy of its folder may wait in a drawer for weeks: these keep far
    // more than a queue holds, for longer than a player would leave a copy before playing it again.
    public const int KeysKept = 1_000;
    public const int DaysKept = 30;
}

namespace Porchlight.Server;

/// <summary>
/// How long the ledger remembers a player's applied requests: the latest <see cref="KeysKept"/>, and none older than
/// <see cref="DaysKept"/> days. A request sent again past both is applied as new, so whoever checks the ledger from outside (the
/// soak's books) holds it to the same bounds.
/// </summary>
public static class LedgerBounds
{
    // A game resends a request until it has its answer, and a copy of its folder may wait in a drawer for weeks: these keep far
    // more than a queue holds, for longer than a player would leave a copy before playing it again.
    public const int KeysKept = 1_000;
    public const int DaysKept = 30;
}

namespace Porchlight.Backend;

/// <summary>
/// Where a saved request goes. What the player did while the game talked to one server is the player's, not that address's: a
/// queue saved against a server that is gone, or another one, goes to the server that the game talks to now.
/// </summary>
public static class QueuedAddress
{
    // A queued call's address is the base address, then this segment, the controller and the method.
    const string CallSegment = "match3/";
    const int CallSegments = 3;

    /// <summary>
    /// The saved address moved onto <paramref name="currentBase"/>, which ends in a slash. An address that is not a call's is
    /// left as it is, since there is nothing in it to move.
    /// </summary>
    public static string OnServer(string saved, string currentBase)
    {
        if (saved.StartsWith(currentBase, StringComparison.Ordinal)
            || !Uri.TryCreate(saved, UriKind.Absolute, out var address) || address.Query.Length > 0 || address.Fragment.Length > 0)
            return saved;

        var segments = address.Segments;
        if (segments.Length <= CallSegments || !segments[^CallSegments].Equals(CallSegment, StringComparison.OrdinalIgnoreCase))
            return saved;
        return currentBase + string.Concat(segments[^CallSegments..]);
    }
}

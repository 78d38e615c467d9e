namespace Porchlight.Backend;

/// <summary>
/// How the server hears of a change that the game makes to a balance by itself. The change is shown on top of the server's numbers
/// until a reply holds it: the reply to the request that reports it, or to any later request.
/// </summary>
public readonly record struct Report
{
    Report(string? requestKey, bool isGift) => (RequestKey, IsGift) = (requestKey, isGift);

    /// <summary>The key of the request that reports the change, whose reply and every later one hold it; none when any reply does.</summary>
    public string? RequestKey { get; }

    /// <summary>The server never hears of the change.</summary>
    public bool IsGift { get; }

    /// <summary>The next request queued reports the change: a price is paid before the purchase is sent.</summary>
    public static Report ByNextRequest => new(Request.nextKey, isGift: false);

    /// <summary>A request queued already reports the change, as the win's coins come after the win has been sent.</summary>
    public static Report By(Request request) => new(request.key, isGift: false);

    /// <summary>
    /// The server has the change already and no request reports it, as the goods of a payment or what a reply grants: the next reply
    /// holds it.
    /// </summary>
    public static Report Already => new(null, isGift: false);

    /// <summary>A gift that the server never hears of, such as a lesson's booster: the next reply undoes it.</summary>
    public static Report Never => new(null, isGift: true);
}

namespace Porchlight.Economy;

// TODO(Economy): the other settings
/// <summary>The settings of the offer packs.</summary>
public sealed class OfferpackModel : ModelModule
{
    public bool isRetryStateLevelPackAllowed => bool.TryParse(Read("retry.levelofferpack.allowed", "true"), out var allowed) && allowed;

    /// <summary>The balance of diamonds below which an offer of moves comes with a pack at its side.</summary>
    public int GetMoreMovesPrice() => Read("moremoves.price", 900);
}

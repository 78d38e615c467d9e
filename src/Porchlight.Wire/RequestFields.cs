namespace Porchlight.Wire;

/// <summary>The names of the fields that queued calls carry, as the wire spells them.</summary>
public static class RequestFields
{
    // A won level's report.
    public const string Index = "index";
    public const string MovesLeft = "movesleft";
    public const string Score = "score";
    public const string LevelName = "levelName";
    public const string IsLoop = "isLoop";
    public const string IsTournament = "isTournament";
    public const string IsMultiplier = "isMultiplier";

    /// <summary>Whether the win used a consumable multiplier; the misspelling is the wire's own.</summary>
    public const string IsMultiplierConsumable = "isMultiplierComsumable";

    /// <summary>What the win gathered for each running event, by the event's id, as a JSON object.</summary>
    public const string Events = "events";

    // A chest's boosters, a booster's use and purchase.
    public const string LeastBooster = "least_booster";
    public const string MostBooster = "most_booster";
    public const string Booster = "booster";

    // Rooms and the story; a style is told by the piece and its <see cref="Index"/>.
    public const string Piece = "furnitureName";
    public const string Room = "levelname";
    public const string Task = "taskIndex";
    public const string Dialogue = "dialogueName";
    public const string Node = "nodeIndex";
    public const string Choice = "choice";

    // The rest; an event's claim names its step by <see cref="Index"/>.
    public const string BuyCount = "buyCount";
    public const string EventRun = "liveopName";
    public const string PlayerOffset = "playerOffset";
    public const string Token = "token";
    public const string Package = "packageUiq";
    public const string OfferpackConfig = "offerpackConfig";
    public const string PiggyStatus = "pigstatus";
    public const string PiggyContent = "hcToAdd";

    // A reset of the piggy bank names the bank that it empties by when that bank began on the device, in seconds since 1970.
    public const string PiggyBankStarted = "bankStarted";
}

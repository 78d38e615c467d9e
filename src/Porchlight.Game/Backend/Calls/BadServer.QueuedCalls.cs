/*
 * Each call here names a route, packs its arguments under RequestFields names and returns the
 * Request that AddRequestToQueue gives back. All but OnMinigameWon get there through Enqueue, and
 * the two booster calls go through BoosterController before that. The callbacks are passed on
 * untouched and no reply is read here, so whatever a caller does with the answer belongs in its
 * onFinish. A new call needs a route, its field names and one line in the same shape.
 */
using Newtonsoft.Json;

namespace Porchlight.Backend;

// The calls that change the wallet. They carry no amounts: the server works those out from the same settings as the game.
public sealed partial class BadServer
{
    /// <summary>
    /// Has the same body as OnBuyBooster; only the route tells the server whether the booster was
    /// used or bought.
    /// </summary>
    public Request OnBoosterUse(string booster, Action<Response>? onFinish = null, Action? onError = null) =>
        BoosterController(booster, RequestRoutes.UseBooster, onFinish, onError);

    public Request OnBuyBooster(string booster, Action<Response>? onFinish = null, Action? onError = null) =>
        BoosterController(booster, RequestRoutes.BuyBooster, onFinish, onError);

    /// <summary>
    /// Both names travel in one request under separate fields, so swapping the two arguments
    /// compiles but changes what is reported.
    /// </summary>
    public Request OnGrantLevelChest(string least_booster, string most_booster,
        Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.LevelChest, onFinish, onError, (RequestFields.LeastBooster, least_booster), (RequestFields.MostBooster, most_booster));

    public Request OnSocialReward(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.SocialReward, onFinish, onError);

    /// <summary>Tells the server that the player's multiplier went on the level that starts, which spends it won or lost.</summary>
    public Request OnUseMultiplier(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.UseMultiplier, onFinish, onError);

    /// <summary>Empties the bank that began at that time, in seconds since 1970, and no bank filled since.</summary>
    public Request OnPiggyReset(long bankStarted, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.PiggyReset, onFinish, onError, (RequestFields.PiggyBankStarted, bankStarted));

    /// <summary>
    /// The callbacks come before the amount and have no defaults, unlike in the other calls, so a
    /// caller without them must pass null for both.
    /// </summary>
    public Request SetHCInPiggy(Action<Response>? onFinish, Action? onError, int amount) =>
        Enqueue(RequestRoutes.PiggySetContent, onFinish, onError, (RequestFields.PiggyContent, amount));

    public Request ResetAllPiggyInformation(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.PiggyResetEverything, onFinish, onError);

    public Request OnPiggyGranted(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.PiggyGrant, onFinish, onError);

    /// <summary>
    /// The status is fixed at true, so this call can report an unlocking but not undo one.
    /// </summary>
    public Request OnPiggyUnlocked(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.PiggyUnlock, onFinish, onError, (RequestFields.PiggyStatus, true));

    /// <summary>
    /// Shares the field BuyCount with OnBuySuperstars; the route alone says what was bought. The
    /// count is sent as given, and no price goes with it.
    /// </summary>
    public Request OnBuyMoves(int buyCount, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.BuyMoves, onFinish, onError, (RequestFields.BuyCount, buyCount));

    public Request OnBuySuperstars(int buyCount, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.BuySuperstars, onFinish, onError, (RequestFields.BuyCount, buyCount));

    /// <summary>Reports a finished room; a won level is <see cref="OnMinigameWon"/>.</summary>
    public Request OnLevelCompleteReward(string levelName, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.RoomReward, onFinish, onError, (RequestFields.Room, levelName));

    public Request OnChangeSocialName(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.ChangeSocialName, onFinish, onError);

    public Request OnBuyEnergyInfinity(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.UnlimitedLives, onFinish, onError);

    public Request OnBuyRefillEnergy(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.RefillLives, onFinish, onError);

    public Request OnExtraEnergy(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.BuyLife, onFinish, onError);

    public Request OnBuyFurniture(string furnitureName, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.BuyPiece, onFinish, onError, (RequestFields.Piece, furnitureName));

    /// <summary>
    /// Differs from OnBuyFurniture by its route and by the index, which goes beside the piece's
    /// name: for "lamp" and 2 the fields are Piece = "lamp" and Index = 2.
    /// </summary>
    public Request OnBuyPremiumFurniture(string furnitureName, int index, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.BuyStyle, onFinish, onError, (RequestFields.Piece, furnitureName), (RequestFields.Index, index));

    /// <summary>
    /// The three values only mean something together: node 4 with choice 1 is a different answer in
    /// each dialogue, so the dialogue's name goes along with the two numbers.
    /// </summary>
    public Request OnGrantReward(string dialogueName, int nodeIndex, int choice,
        Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.StoryChoice, onFinish, onError,
            (RequestFields.Dialogue, dialogueName), (RequestFields.Node, nodeIndex), (RequestFields.Choice, choice));

    /// <summary>
    /// Despite its name, taskIndex is text and is sent as text, not parsed into a number.
    /// </summary>
    public Request OnTaskCompleted(string taskIndex, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.TaskReward, onFinish, onError, (RequestFields.Task, taskIndex));

    /// <summary>
    /// Reports a won level, with what it gathered for each running event by the event's id (<paramref name="events"/>): the
    /// server scores it there from the win, so nothing that the win sets off goes in a call of its own.
    /// </summary>
    public Request OnMinigameWon(int index, int movesleft, int score, string levelName, bool isLoop, bool isTournament,
        bool isMultiplierLevel, bool isMultiplierComsumable, Action<Response>? onFinish = null, Action? onError = null,
        IReadOnlyDictionary<string, int>? events = null)
    {
        // The dictionary is built by hand because the events are optional, while Enqueue takes a
        // fixed list of pairs. The numbers stay numbers, but the four flags pass through
        // ToLowerString first, unlike the plain true that OnPiggyUnlocked sends; keep a field's
        // form when editing.
        var fields = new Dictionary<string, object>
        {
            [RequestFields.Index] = index,
            [RequestFields.MovesLeft] = movesleft,
            [RequestFields.Score] = score,
            [RequestFields.LevelName] = levelName,
            [RequestFields.IsLoop] = isLoop.ToLowerString(),
            [RequestFields.IsTournament] = isTournament.ToLowerString(),
            [RequestFields.IsMultiplier] = isMultiplierLevel.ToLowerString(),
            [RequestFields.IsMultiplierConsumable] = isMultiplierComsumable.ToLowerString(),
        };
        // Null and an empty dictionary are treated alike: the field is left out altogether.
        // Otherwise the whole dictionary becomes one JSON string in a single field, so "race" with
        // 3 is sent as the text {"race":3}.
        if (events is { Count: > 0 })
            fields[RequestFields.Events] = JsonConvert.SerializeObject(events);
        return AddRequestToQueue(RequestRoutes.LevelWon, onFinish, onError, fields);
    }

    public Request OnEngagementFreeBonus(string packageUiq, string offerpackConfig,
        Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.EngagementFreeBonus, onFinish, onError, (RequestFields.Package, packageUiq), (RequestFields.OfferpackConfig, offerpackConfig));

    /// <summary>
    /// Sends the same two fields as OnEngagementFreeBonus, so the route is what separates the two
    /// bonuses.
    /// </summary>
    public Request OnEngagementCompletetBonus(string packageUiq, string offerpackConfig,
        Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.EngagementCompleteBonus, onFinish, onError, (RequestFields.Package, packageUiq), (RequestFields.OfferpackConfig, offerpackConfig));

    /// <summary>
    /// The name goes out under EventRun and the index under Index, the field that OnMinigameWon and
    /// OnBuyPremiumFurniture also use, each on its own route.
    /// </summary>
    public Request OnLiveopsRewardClaim(string liveopName, int index, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.EventClaim, onFinish, onError, (RequestFields.Index, index), (RequestFields.EventRun, liveopName));

    public Request OnClaimDailyReward(int offset, Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.DailyReward, onFinish, onError, (RequestFields.PlayerOffset, offset));

    /// <summary>The server draws the slot, and answers it as "index" among the additional data.</summary>
    public Request GetWheelFreeReward(Action<Response>? onFinish = null, Action? onError = null) =>
        Enqueue(RequestRoutes.FreeSpin, onFinish, onError);

    /// <summary>
    /// Keeps the booster's field name in one place for using and buying, which therefore cannot
    /// drift apart.
    /// </summary>
    Request BoosterController(string booster, string route, Action<Response>? onFinish, Action? onError) =>
        Enqueue(route, onFinish, onError, (RequestFields.Booster, booster));

    /// <summary>
    /// A call without fields gives an empty dictionary rather than null. Field names must differ
    /// within one call, since ToDictionary throws an ArgumentException on a repeated key, before
    /// anything is queued.
    /// </summary>
    Request Enqueue(string route, Action<Response>? onFinish, Action? onError, params (string, object)[] fields) =>
        AddRequestToQueue(route, onFinish, onError, fields.ToDictionary());
}

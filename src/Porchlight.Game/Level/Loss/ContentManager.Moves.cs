/*
 * Opens the two popups that sell more moves and carries out the purchase. Both ShowOutOfMoves and
 * ShowDontGiveUp work out the price, show it on the button and give the popup a callback from
 * BuyIfAccepted. When the player accepts, that leads to BuyHardCurrency, which takes the diamonds
 * and then, through BuyMovesAndSendStat, grants the moves and reports the sale.
 */
using Porchlight.States;

namespace Porchlight.Level;

// The offers of more moves, and their purchase. The level's callbacks close the popups.
public sealed partial class ContentManager
{
    const string OutOfMovesSource = "buy_moves_hc";
    const string DontGiveUpSource = "dont_give_up_hc";
    const float LostMusicFadeSeconds = 2;

    public void ShowOutOfMoves(Action atStart, Action onSuccess, Action onFail, LevelDesign design, int timesBought)
    {
        atStart();
        // Worked out once, so the price on the button is also the one charged, even if the player
        // goes by way of the shop.
        var cost = PriceOfMoves(timesBought);
        Get<AudioManager>().PlayMusic(MusicType.Lost, LostMusicFadeSeconds);
        Screens.PushState<OutOfMovesState>(new OutOfMovesStateStartParameter
        {
            headerText = Texts.Get("minigame.level.outofmoves", "OUT OF MOVES"),
            buttonText = Priced("out.of.moves.button.text", "{0} <sprite=\"diamondIcon\" index=0>", cost),
            onAnimationFinish = BuyIfAccepted(onSuccess, timesBought, cost, OutOfMovesSource),
            onCancel = onFail,
            timesBought = timesBought,
            showAddMoves = true,
            design = design,
        });
    }

    public void ShowDontGiveUp(Dictionary<string, int> possibleLiveOps, Action atStart, Action onSuccess, Action onFail, int timesBought,
        MinigameModel.LevelReward levelReward, MultiplierType type)
    {
        atStart();
        var cost = PriceOfMoves(timesBought);
        Screens.PushState<DontGiveUpState>(new DontGiveUpStateStartParameter
        {
            headerText = Texts.Get("dont.give.up.header", "Don't give up!"),
            buttonText = Priced("dont.give.up.button", "Keep playing for {0} <sprite=\"diamondIcon\" index=0>", cost),
            onAnimationFinish = BuyIfAccepted(onSuccess, timesBought, cost, DontGiveUpSource),
            onCancel = onFail,
            timesBought = timesBought,
            possiveLiveOps = possibleLiveOps,
            levelReward = levelReward,
            type = type,
        });
    }

    /// <summary>Buys moves for diamonds. A player who has too few is sent to the shop, and tries once more on leaving it.</summary>
    public static void BuyHardCurrency(Action onSuccess, int timesBought, int costOfMoves, string adReason)
    {
        // The shop opens only when the first attempt fails. The second attempt runs as the shop
        // closes, whether or not anything was bought there, and its result is not used: with too
        // few diamonds still, onSuccess isn't called.
        if (!TryToBuy())
            BookmarkShop.OpenForDiamonds(adReason, new() { onClose = _ => TryToBuy(), closeAfterBuy = true });

        bool TryToBuy()
        {
            var isPaid = Get<CurrencyManager>().TryToBuyHardCurrency(costOfMoves);
            if (isPaid)
                BuyMovesAndSendStat(onSuccess, timesBought, adReason, costOfMoves);
            return isPaid;
        }
    }

    /// <summary>
    /// Must be called only after the payment has gone through. The moves are granted at once,
    /// without waiting for the server; the statistic is sent from the server call's callback.
    /// </summary>
    static void BuyMovesAndSendStat(Action onSuccess, int timesBought, string adReason, int costOfMoves)
    {
        onSuccess();
        BadServer.get.OnBuyMoves(timesBought, _ => MatchStatSender.Instance.OnAdRequest(adReason, energy: 0, costOfMoves));
    }

    /// <summary>
    /// A refusal does nothing here, as onFail reaches the popup separately, as its onCancel.
    /// </summary>
    static Action<bool> BuyIfAccepted(Action onSuccess, int timesBought, int cost, string source) => isAccepted =>
    {
        if (isAccepted)
            BuyHardCurrency(onSuccess, timesBought, cost, source);
    };

    static int PriceOfMoves(int timesBought) => Get<ModelManager>().minigame.GetStepPriceMinigame(timesBought);

    /// <summary>
    /// Replaces just the {0}, leaving the sprite tag in the text as it is.
    /// </summary>
    static string Priced(string key, string english, int cost) => Texts.Get(key, english).Replace("{0}", ShownNumber.Of(cost));
}

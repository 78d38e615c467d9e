/*
 * Exchanges diamonds for superstars in a popup, with a detour through the shop when the player has
 * too few. Build lays out the popup and Init must follow, to supply the offer and connect the
 * buttons. Pay tries the exchange at once and closes on success; otherwise VisitShop opens the
 * shop, and BackFromShop closes the popup and tries again if something was bought. The flags
 * closed and inShop keep these paths from running twice.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The popup that sells missing superstars for diamonds, by way of the shop if those are missing too.</summary>
public sealed class BuyClapps : Component
{
    public required Button pay;
    public required Button close;
    public required Label count;
    public required Label price;

    /// <summary>
    /// A placeholder until Init supplies the real offer.
    /// </summary>
    BuyClappsParameter parameter = new(0, 0);
    Action? onCloseFinish;
    bool closed;
    /// <summary>
    /// Set when the shop opens and not reset, since the popup only closes after that. It blocks Pay
    /// and tells Close to skip the animation.
    /// </summary>
    bool inShop;

    public static BuyClapps Build() =>
        Popup("BuyClapps", size: new(900, 760), title: ("superstars.buy.header", "More superstars"), out var close,
            Box("Art", 420, 260,
                Sunburst(420),
                Icon("icons/superstar", 230).Playing(Motions.Bob),
                Heading("", 220, 84).At(170, -80).Out(out Label count)),
            Paragraph(("superstars.buy.text", "Get the superstars that you are missing for diamonds."), 720, 120),
            GreenButton("Pay", "", width: 400).Out(out Button pay).Out(out Label price))
        .Change<Animator>(animator => animator.Machine = PopupMotion.WhenHidden<BuyClapps>(popup => popup.OnCloseAnimation()))
        .Add(new BuyClapps { pay = pay, close = close, count = count, price = price });

    /// <summary>
    /// Call it once for each popup, as every call adds click listeners.
    /// </summary>
    public void Init(BuyClappsParameter offer)
    {
        (parameter, closed) = (offer, false);
        TranslateTexts(offer.count, offer.price);
        pay.AddClickListener(Pay);
        close.AddClickListener(() => Close());
    }

    public void TranslateTexts(int superstars, int diamonds)
    {
        count.Text = Texts.Get("superstars.count.format", "x{0}").Formatted(ShownNumber.Of(superstars));
        price.Text = Texts.Get("superstars.price.format", "{0} <sprite=\"diamondIcon\" index=0>").Formatted(ShownNumber.Of(diamonds));
    }

    public void Pay()
    {
        if (closed || inShop)
            return;
        if (!TryExchange())
        {
            VisitShop();
            return;
        }

        // onFinish follows at once, without waiting for the closing animation. It is not called
        // after a detour through the shop, which has onBuyInShop instead.
        Close();
        parameter.onFinish?.Invoke(parameter.count, parameter.price);
    }

    /// <summary>
    /// Only the first call counts: a later one returns without keeping or running its onClosed.
    /// </summary>
    public void Close(Action? onClosed = null)
    {
        if (closed)
            return;
        (closed, onCloseFinish) = (true, onClosed);

        // Having made way for the shop, the popup is out of sight already and only takes the time of its animation.
        if (inShop)
            Timers.After(PopupMotion.HideSeconds, OnCloseAnimation).AddTo(this);
        else
            Owner.Require<Animator>().SetTrigger("hide");
    }

    /// <summary>
    /// Reached from the animator once the popup is hidden, or from the timer in Close after a shop
    /// visit. The callback comes after the call to Destroy, so it must not rely on the popup.
    /// </summary>
    public void OnCloseAnimation()
    {
        Owner.Destroy();
        onCloseFinish?.Invoke();
    }

    /// <summary>
    /// Returns false with no superstars given when the diamonds do not suffice.
    /// </summary>
    bool TryExchange()
    {
        var wallet = Manager.Get<CurrencyManager>();
        if (!wallet.TryToBuyHardCurrency(parameter.price, showText: false))
            return false;
        // The change is tied to the next request, so it has to be made before OnBuySuperstars is
        // called.
        wallet.superStarCurrency.MakeLocalChange(parameter.count, Report.ByNextRequest);
        BadServer.get.OnBuySuperstars(parameter.count);
        return true;
    }

    void VisitShop()
    {
        // Set before any callback runs, so that a second press of the button cannot open the shop
        // again.
        inShop = true;
        Owner.Require<Afterimage>().Leave();
        parameter.onShop?.Invoke();
        var visit = new ShopStartParam { closeAfterBuy = true, onClose = BackFromShop };
        // Both ways back lead to BackFromShop; this last one reports no purchase, so no exchange
        // is tried.
        BookmarkShop.OpenForDiamonds("buy_superstars_dialogue", visit, () => BackFromShop(wasBought: false));
    }

    void BackFromShop(bool wasBought)
    {
        parameter.onExitShop?.Invoke();
        Close(() =>
        {
            // The price is checked afresh, since the diamonds bought may still be too few: with a
            // price of 100, having 20 and buying 50 gives nothing, and onBuyInShop stays silent.
            if (wasBought && TryExchange())
                parameter.onBuyInShop?.Invoke();
        });
    }
}

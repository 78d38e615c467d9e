/*
 * Sells packages of one booster and keeps the board's input off while it is open. Init fills the
 * items and gives each a purchase action; BuyAction takes the diamonds, adds the boosters and
 * closes the window, or leads to the diamond shop when the wallet is short. OnUpdate repeats the
 * input lock each frame, and CloseWindow ends it.
 */
namespace Porchlight.Rules;

/// <summary>A window that sells one booster for diamonds.</summary>
public class BoosterShop : Component
{
    public required Button closeButton;
    public required Label title;

    /// <summary>One for each package, in order; further packages are not offered.</summary>
    public required List<BoosterShopItem> boosterItem;
    Action? onFinish;

    /// <summary>
    /// Null outside a level or once its rule is destroyed, so the shop also works where there is no
    /// board to lock.
    /// </summary>
    static MatchThreeInput? BoardInput => SessionInfo.current?.rule is { IsDestroyed: false } rule ? rule.Input : null;

    static CurrencyManager Wallet => Manager.Get<CurrencyManager>();

    public static void SendBoosterBoughtStat(string boosterName, int amount, int cost)
    {
        if (!LevelDesign.selected.Exists())
            return;
        var level = Manager.Get<StateMachineManager>().currentState is States.Minigame screen
            ? screen.GetStatInfo()
            : LevelDesign.GetStatInfoStatic();
        MatchStatSender.Instance.BoosterBought(
            level.roomName, level.designName, level.desingNumber, level.movesMax, level.movesCurrent, level.adShown,
            boosterName, amount, cost);
    }

    /// <summary>
    /// Zip stops at the shorter list, so one item and three packages show only the first package.
    /// With no offers at all, no item is initialised and the window shows no package.
    /// </summary>
    public virtual void Init(IBooster booster, Action? finish)
    {
        onFinish = finish;
        closeButton.AddClickListener(CloseWindow);
        title.Text = Manager.Get<BoosterManager>().GetBoosterTitle(booster.Name);
        BoardInput?.DisableControl();
        foreach (var (item, package) in boosterItem.Zip(Manager.Get<ModelManager>().iap.GetBoosterOffers(booster.Name) ?? []))
            item.InitBooster(booster, () => BuyAction(booster, package.count, package.cost), package.count, package.cost);
    }

    /// <summary>
    /// Diamonds are taken before anything is granted. When they fall short, nothing changes here,
    /// and the same purchase is tried again after the diamond shop.
    /// </summary>
    public void BuyAction(IBooster booster, int count, int cost)
    {
        if (!Wallet.TryToBuyHardCurrency(cost, showText: false))
        {
            OfferDiamonds(cost, then: () => BuyAction(booster, count, cost));
            return;
        }

        var bought = BadServer.get.OnBuyBooster(booster.Name, _ => SendBoosterBoughtStat(booster.Name, count, cost));
        Manager.Get<BoosterManager>().AddBooster(booster.Name, count, Report.By(bought));
        Manager.Get<AudioManager>().Play(BoosterProps.Sound("booster_start"));
        CloseWindow();
    }

    public void CloseWindow()
    {
        // Disabling comes first so that OnUpdate cannot lock the board again after control is
        // given back.
        Enabled = false;
        BoardInput?.EnableControl();
        onFinish?.Invoke();
        BoosterWindows.Dismiss(Owner);
    }

    // The level switches its control back on whenever it is uncovered, as after a visit to the diamond shop.
    protected override void OnUpdate() => BoardInput?.DisableControl();

    void OfferDiamonds(int cost, Action then) => BookmarkShop.OpenForDiamonds("booster_shop", new ShopStartParam
    {
        closeAfterBuy = true,
        onClose = bought =>
        {
            // The window may have closed in the meantime. The balance check also stops a loop:
            // with a cost of 100 and 80 diamonds after buying, a retry would only reopen the
            // diamond shop.
            if (bought && this.Exists() && Wallet.HaveEnoughHardCurrency(cost))
                then();
        },
    });
}

namespace Porchlight.Economy;

/// <summary>The wallet: coins, diamonds and superstars. Whoever spends or grants has to tell the server as well.</summary>
public sealed class CurrencyManager : Manager
{
    const float EmptyRewardSeconds = 0.4f;

    public required RewardCircle rewardCircle;
    public required BuyClapps buyClapps;

    public ServerValue currency { get; private set; } = null!;
    public ServerValue hardCurrency { get; private set; } = null!;
    public ServerValue superStarCurrency { get; private set; } = null!;

    static SceneObject MainCanvas => Get<CanvasManager>().canvas.Owner;

    public static int GetCoins(Response? response) => response?.data?.sc ?? 0;

    public static int GetHardCoins(Response? response) => response?.data?.hc ?? 0;

    public static int GetSuperCoins(Response? response) => response?.data?.superstar ?? 0;

    public override void Init()
    {
        var purse = Get<ModelManager>().currency;
        currency = new(GetCoins, "sc.server.fake", purse.startCurrency);
        hardCurrency = new(GetHardCoins, "hc.server.fake", purse.startHardCurrency);
        superStarCurrency = new(GetSuperCoins, "superstar.server.fake", purse.startSuperstar);
    }

    public bool HaveEnoughCurrency(int price) => currency.Value >= price;

    public bool HaveEnoughHardCurrency(int price) => hardCurrency.Value >= price;

    public bool HasEnoughClapperCurrency(int claps) => superStarCurrency.Value >= claps;

    public bool TryToBuyCurrency(int price, bool showText = false, Action? onNoMoney = null)
    {
        var paid = TrySpend(currency, price);
        if (!paid && showText)
            onNoMoney?.Invoke();
        return paid;
    }

    public bool TryToBuyHardCurrency(int price, bool showText = false)
    {
        var paid = TrySpend(hardCurrency, price);
        if (!paid && showText)
            Get<ToastManager>().Enqueue("gameplay.popup.nomoney", "Not enough coins!");
        return paid;
    }

    /// <summary>Only tests the balance: the server deducts the superstars when it hears of the purchase.</summary>
    public void TryToSpendClapsNoShow(int claps, Action<int, int>? onFinish, Action? onFail)
    {
        if (HasEnoughClapperCurrency(claps))
        {
            onFinish?.Invoke(claps, 0);
            return;
        }

        Get<ToastManager>().Enqueue("gameplay.nosuperstars", "Not enough superstars!");
        onFail?.Invoke();
    }

    /// <summary>Spends superstars, and offers those missing for diamonds. The callback hears the superstars and diamonds spent.</summary>
    public void TryToSpendClapps(int claps, Action<int, int>? onFinish, Action? onExitFromShop, SceneObject? canvas = null)
    {
        if (TrySpend(superStarCurrency, claps))
        {
            onFinish?.Invoke(claps, 0);
            return;
        }

        ShowNoClaps(claps - superStarCurrency.Value, (_, hcCost) =>
        {
            superStarCurrency.MakeLocalChange(-claps, Report.ByNextRequest);
            MatchStatSender.get.OnAdRequest("superstar_for_hc", 0, hcCost);
            onFinish?.Invoke(claps, hcCost);
        }, onExitFromShop, canvas);
    }

    public void ShowNoClaps(int needed, Action<int, int>? onFinish, Action? onExitFromShop, SceneObject? canvas = null)
    {
        // The shop is drawn on the main canvas, so only a caller's own canvas makes way for it.
        var ownCanvas = canvas == MainCanvas ? null : canvas;
        ownCanvas?.MoveToFront();
        buyClapps.CloneOwner(canvas ?? MainCanvas).Init(new BuyClappsParameter(needed, needed * Get<ModelManager>().currency.clapperCost)
        {
            onFinish = onFinish,
            onShop = () => ownCanvas?.Active = false,
            onExitShop = () => ownCanvas?.Active = true,
            onBuyInShop = onExitFromShop,
        });
    }

    /// <summary>Presents rewards one by one. It grants nothing.</summary>
    public void ShowReward<T>(
        IReadOnlyDictionary<string, T>? rewards, Action onFinish, RewardCircle? template = null, SceneObject? canvas = null)
    {
        if (rewards is not { Count: > 0 })
        {
            Timers.After(EmptyRewardSeconds, onFinish).AddTo(this);
            return;
        }

        var circle = (template ?? rewardCircle).CloneOwner(canvas ?? MainCanvas);
        (circle.Owner.LocalScale, circle.Owner.LocalPosition) = (Vector3.One, new(0, RewardCircle.Lift, 0));
        circle.Init(rewards, onFinish);
    }

    // A price is paid before the purchase is sent, so the buyer's next request reports it.
    static bool TrySpend(ServerValue balance, int price)
    {
        if (balance.Value < price)
            return false;
        balance.MakeLocalChange(-price, Report.ByNextRequest);
        return true;
    }
}

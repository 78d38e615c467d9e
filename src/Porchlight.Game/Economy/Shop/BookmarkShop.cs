namespace Porchlight.Economy;

/// <summary>How the shop is opened, and who hears whether anything was bought.</summary>
public sealed class ShopStartParam : StartParameter
{
    public Action<bool>? onClose;
    public bool closeAfterBuy;
    public string source = "";

    /// <summary>The page to turn to on opening, by its tab's name; the first page when none.</summary>
    public string? page;
}

/// <summary>The shop: pages side by side on one strip, with a tab for each.</summary>
public sealed class BookmarkShop : VandrelState<BookmarkShopConnector>
{
    /// <summary>The tab of the page where diamonds are sold, where every way from too few diamonds leads.</summary>
    public const string DiamondsPage = "Diamonds";

    /// <summary>The tab of the page where lives are sold, where the way from the lives leads.</summary>
    public const string LivesPage = "Lives";

    /// <summary>The shop opened where diamonds are sold, for a player who has too few for what they want.</summary>
    public static void OpenForDiamonds(string source, ShopStartParam? shopParam = null, Action? onFinish = null)
    {
        shopParam ??= new();
        shopParam.page = DiamondsPage;
        TryToOpenShop(source, shopParam, onFinish);
    }

    /// <summary>The last callback runs only if the shop cannot open.</summary>
    public static void TryToOpenShop(string source, ShopStartParam? shopParam = null, Action? onFinish = null)
    {
        shopParam ??= new();
        shopParam.source = source;
        if (!UtilScript.AreIAPValid())
        {
            Manager.Get<ContentManager>().ShowNoInternetConnection(_ => onFinish?.Invoke());
            return;
        }

        Manager.Get<OfferpackManager>().quillet.SendQuilletParamsReq();
        StateMachine.PushState<BookmarkShop>(shopParam);
    }

    // A popup over the shop, such as the word that the diamonds are too few, leaves the shop in sight behind it.
    public override bool hideUiOnPause => false;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.Init(startParameter as ShopStartParam);
    }

    public override void Close() => connector.Close();
}

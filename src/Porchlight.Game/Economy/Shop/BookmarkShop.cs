namespace Porchlight.Economy;

/// <summary>How the shop is opened, and who hears whether anything was bought.</summary>
public sealed class ShopStartParam : StartParameter
{
    public Action<bool>? onClose;
    public bool closeAfterBuy;
    public string source = "";
}

/// <summary>The shop: pages side by side on one strip, with a tab for each.</summary>
public sealed class BookmarkShop : VandrelState<BookmarkShopConnector>
{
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

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.Init(startParameter as ShopStartParam);
    }

    public override void Close() => connector.Close();
}

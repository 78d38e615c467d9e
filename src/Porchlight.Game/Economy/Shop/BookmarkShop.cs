namespace Porchlight.Economy;

/// <summary>How the shop is opened, and who hears whether anything was bought.</summary>
public sealed class ShopStartParam : StartParameter
{
    public Action<bool>? onClose;
    public bool closeAfterBuy;
    public string source = "";
}

// TODO(Economy): the screen; until then it behaves like a shop that cannot open
/// <summary>The shop, with a tab for each page.</summary>
public sealed class BookmarkShop
{
    /// <summary>The last callback runs only if the shop cannot open.</summary>
    public static void TryToOpenShop(string source, ShopStartParam? shopParam = null, Action? onFinish = null) => onFinish?.Invoke();
}

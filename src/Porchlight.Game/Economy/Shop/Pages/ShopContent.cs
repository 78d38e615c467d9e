namespace Porchlight.Economy;

/// <summary>Base of the shop's pages.</summary>
public class ShopContent : Component
{
    protected BookmarkShopConnector? connector;
    protected Action? onBuy;
    protected string source = "";

    public virtual void Init(BookmarkShopConnector? shop, Action? onBought, string openedFrom) =>
        (connector, onBuy, source) = (shop, onBought, openedFrom);

    public virtual string IsActiveKey() => "shop.content.enabled";

    public virtual bool ShouldBeEnabled() => Manager.Get<ModelManager>().misc.GetBoolKey(IsActiveKey());

    /// <summary>A page is at least as wide as the view, so that its tab shows it whole and nothing of the next.</summary>
    protected void SetPageWidth(float width)
    {
        if (Owner.Parent is { } page)
            page.Rect.SizeDelta = page.Rect.SizeDelta with { X = MathF.Max(width, ShopTemplate.ViewWidth) };
    }

    /// <summary>The like texts of a page's cards read at one size: its buy buttons, and the diamonds and lives beside their icons.
    /// Side by side, the German "Für 9,99 USD" shrank below "Für 4,99 USD", and "30 Min." below "1 Std.".</summary>
    protected void ShareTextSizes()
    {
        var buttons = Owner.FindAllInChildren<Button>(includeInactive: true).Where(button => button.Owner.Name == "Buy")
            .Select(button => (kind: "Buy", label: button.Owner.FindInChildren<Label>(includeInactive: true)));
        var amounts = Owner.FindAllInChildren<Label>(includeInactive: true)
            .Where(label => label.Owner.Parent?.Name is "Diamonds" or "Lives")
            .Select(label => (kind: label.Owner.Parent!.Name, label: (Label?)label));
        var rows = buttons.Concat(amounts).Where(entry => entry.label is not null)
            .GroupBy(entry => (entry.kind, MathF.Round(entry.label!.Owner.Rect.Size.X)));
        foreach (var row in rows)
        {
            List<Label> labels = [.. row.Select(entry => entry.label!)];
            if (labels.Count > 1)
                Owner.Add(new TextSizeGroup { Labels = labels });
        }
    }

    protected ShopListing Listing(IAPModel.Package package, string pageName, int index) => new(package, window: source, pageName, index)
    {
        onStart = () => connector?.EnableWait(),
        onFinish = () => connector?.DisableWait(),
        onSuccess = onBuy,
    };
}

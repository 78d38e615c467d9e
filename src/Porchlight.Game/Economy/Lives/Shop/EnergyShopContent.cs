using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The shop's page of lives: a refill, and some hours of infinite lives.</summary>
public sealed class EnergyShopContent : ShopContent
{
    const float Width = 240;
    const float Gap = 20;

    public required LifeShopItem refill;
    public required LifeShopItem infinity;
    public float size = Width + Gap;

    public bool isRefillEnabled => Configuration.misc.GetBoolKey("refill.energy.enabled") && !Lives.isEnergyMax;
    public bool isInfinityEnabled => Configuration.misc.GetBoolKey("infinity.energy.enabled");

    static ModelManager Configuration => Manager.Get<ModelManager>();
    static EnergyModel Model => Configuration.energy;
    static EnergyManager Lives => Manager.Get<EnergyManager>();

    public static EnergyShopContent Build() =>
        Column(Gap,
            LifeShopItem.Build("Refill", "icons/life", Width).Out(out LifeShopItem refill),
            LifeShopItem.Build("Infinity", "icons/life-infinite", Width).Out(out LifeShopItem infinity))
        .Named("LivesPage")
        .Add(new EnergyShopContent { refill = refill, infinity = infinity });

    public override string IsActiveKey() => "energy.content.enabled";

    public override bool ShouldBeEnabled() => base.ShouldBeEnabled() && (isRefillEnabled || isInfinityEnabled);

    public override void Init(BookmarkShopConnector? shop, Action? onBought, string openedFrom)
    {
        base.Init(shop, onBought, openedFrom);
        SetPageWidth(size);

        var hours = Model.infiniteEnergyTime / TimeSpan.SecondsPerHour;
        refill.Initalize(Texts.Get("shop.energy.refiil", "REFILL"), $"{Model.energyRefillCost}", BuyRefill);
        infinity.Initalize(Texts.Get("shop.energy.infinity", "{0}hrs").Formatted(hours), $"{Model.infiniteEnergyCost}", BuyInfinity);
        ShowOffers();
    }

    static void ShowSuccessWindow() => PaymentWindows.ShowSuccess();

    static void ShowFailWindow() => PaymentWindows.ShowFailure(Texts.Get("fail.energy.hc", "Not enough diamonds"));

    static bool TryPay(string package, int cost)
    {
        if (!Manager.Get<CurrencyManager>().TryToBuyHardCurrency(cost, showText: false))
        {
            ShowFailWindow();
            return false;
        }

        MatchStatSender.get.OnPackageBought(package, "energyShop", -cost, Model.refillCount - Lives.currentEnergy.Value);
        return true;
    }

    void ShowOffers() => (refill.Owner.Active, infinity.Owner.Active) = (isRefillEnabled, isInfinityEnabled);

    void BuyRefill()
    {
        if (!TryPay("energy_refill_hc", Model.energyRefillCost))
            return;
        Lives.AddEnergy(Model.refillCount);
        refill.Owner.Active = false;
        BadServer.get.OnBuyRefillEnergy();
        ShowSuccessWindow();
    }

    void BuyInfinity()
    {
        if (!TryPay("energy_infinity_hc", Model.infiniteEnergyCost))
            return;
        Lives.SetInfiniteEnergy();

        // That has filled the lives, so a refill would now cost diamonds and give nothing.
        ShowOffers();
        BadServer.get.OnBuyEnergyInfinity();
        ShowSuccessWindow();
    }
}

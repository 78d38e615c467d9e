using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The shop's page of lives: a refill, and some hours of infinite lives.</summary>
public sealed class EnergyShopContent : ShopContent
{
    const float Width = 240;
    const float Gap = 20;
    const float CardHeight = 335;

    public required LifeShopItem refill;
    public required LifeShopItem infinity;
    public float size = 2 * (Width + Gap);

    public bool isRefillEnabled => Configuration.misc.GetBoolKey("refill.energy.enabled") && !Lives.isEnergyMax;
    public bool isInfinityEnabled => Configuration.misc.GetBoolKey("infinity.energy.enabled");

    static ModelManager Configuration => Manager.Get<ModelManager>();
    static EnergyModel Model => Configuration.energy;
    static EnergyManager Lives => Manager.Get<EnergyManager>();

    public static EnergyShopContent Build() =>
        Row(Gap,
            Status(2 * CardHeight + Gap),
            Column(Gap,
                LifeShopItem.Build("Refill", "icons/life", Width).Out(out LifeShopItem refill),
                LifeShopItem.Build("Infinity", "icons/life-infinite", Width).Out(out LifeShopItem infinity)))
        .Named("LivesPage")
        .Add(new EnergyShopContent { refill = refill, infinity = infinity });

    /// <summary>The lives the player has, when the next one comes, and the way to ask the community for more.</summary>
    static SceneObject Status(float height) =>
        Card(Width, height,
            Caption("", Width - 30, 32).At(0, height / 2 - 44).Out(out Label life),
            Icon("icons/life", 170).At(0, 150)
                .Containing(Heading("", 120, 80, Tone.Red.Outline()).At(0, 10).Out(out Label count)),
            Heading("", 90, 56, Tone.Green.Outline()).At(72, 76).Out(out Label plusOne),
            Paragraph("", Width - 30, 170).At(0, -70).Out(out Label next),
            TealButton("Request", ("lives.more.request", "Ask for lives"), width: Width - 28).At(0, -height / 2 + 64).Out(out Button request))
        .Named("Status")
        .With(new EnergyShower { textComponent = count },
            new EnergyContent { energyText = life, energy = next, addEnergy = plusOne, requestButton = request });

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

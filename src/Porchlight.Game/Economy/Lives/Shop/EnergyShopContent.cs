using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The shop's page of lives: a refill, and some hours of infinite lives.</summary>
public sealed class EnergyShopContent : ShopContent
{
    // Wide enough for "Ask for lives" on one line in every language at the smallest legible size.
    const float Width = 330;
    const float Gap = 20;
    const float CardHeight = 218;
    const float NextLifeSize = 56;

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
            Status(),
            LifeShopItem.Build("Refill", "icons/life", Width, CardHeight).Out(out LifeShopItem refill),
            LifeShopItem.Build("Infinity", "icons/life-infinite", Width, CardHeight).Out(out LifeShopItem infinity))
        .Named("LivesPage")
        .Add(new EnergyShopContent { refill = refill, infinity = infinity });

    /// <summary>The lives the player has, when the next one comes, and the way to ask the community for more.</summary>
    static SceneObject Status() =>
        Card(Width, CardHeight,
            Icon("icons/life", 60).At(-30, 70)
                .Containing(Heading("", 48, 36, Tone.Red.Outline()).At(0, 3).Out(out Label count)),
            Heading("", 70, 40, Tone.Green.Outline()).At(30, 70).Out(out Label plusOne),
            // Sized for the large heart and time of the text, so that a long language can shrink it to the card.
            Paragraph("", Width - 20, 80, NextLifeSize).At(0, -2).Out(out Label next),
            TealButton("Request", ("lives.more.request", "Ask for lives"), width: Width - 28, height: 56).At(0, -CardHeight / 2 + 34)
                .Out(out Button request))
        .Named("Status")
        .With(new EnergyShower { textComponent = count },
            new EnergyContent { energy = next, addEnergy = plusOne, requestButton = request });

    public override string IsActiveKey() => "energy.content.enabled";

    public override bool ShouldBeEnabled() => base.ShouldBeEnabled() && (isRefillEnabled || isInfinityEnabled);

    public override void Init(BookmarkShopConnector? shop, Action? onBought, string openedFrom)
    {
        base.Init(shop, onBought, openedFrom);
        SetPageWidth(size);

        refill.Initalize(Texts.Get("shop.energy.refiil", "REFILL"), $"{Model.energyRefillCost}", BuyRefill);
        infinity.Initalize(TimeText.OfSeconds(Model.infiniteEnergyTime), $"{Model.infiniteEnergyCost}", BuyInfinity);
        ShowOffers();
    }

    static void ShowSuccessWindow() => PaymentWindows.ShowSuccess();

    static void ShowFailWindow() => PaymentWindows.ShowDiamondsShort(Texts.Get("fail.energy.hc", "Not enough diamonds"));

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

using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The shop's page of lives: how many there are, a refill, and some hours of infinite lives.</summary>
public sealed class EnergyShopContent : ShopContent
{
    // Three cards side by side across the view, each wide enough for "Ask for lives" on one line in every language.
    const float Width = 500;
    const float Gap = 40;
    const float CardHeight = 560;
    const float HeartSize = 150;
    const float NextLifeSize = 56;
    const float TextHeight = 150;

    public required LifeShopItem refill;
    public required LifeShopItem infinity;
    public float size = 3 * Width + 2 * Gap;

    public bool isRefillEnabled => Configuration.misc.GetBoolKey("refill.energy.enabled") && !Lives.isEnergyMax;
    public bool isInfinityEnabled => Configuration.misc.GetBoolKey("infinity.energy.enabled");

    static ModelManager Configuration => Manager.Get<ModelManager>();
    static EnergyModel Model => Configuration.energy;
    static EnergyManager Lives => Manager.Get<EnergyManager>();

    public static EnergyShopContent Build() =>
        Row(Gap,
            Status(),
            LifeShopItem.Build("Refill", "icons/life", Width, CardHeight).Out(out LifeShopItem refill),
            LifeShopItem.Build("Infinity", "icons/life-infinite", Width, CardHeight).Out(out LifeShopItem infinity))
        .Named("LivesPage")
        .Add(new EnergyShopContent { refill = refill, infinity = infinity });

    /// <summary>The lives the player has, when the next one comes or that they are full, and the way to ask the community for more.</summary>
    static SceneObject Status() =>
        Card(Width, CardHeight,
            Icon("icons/life", HeartSize).At(-30, 140)
                .Containing(Heading("", HeartSize * 0.8f, 72, Tone.Red.Outline()).At(0, 6).Out(out Label count)),
            Heading("", 100, 56, Tone.Green.Outline()).At(80, 140).Out(out Label plusOne),
            // Sized for the large heart and time of the text, so that a long language can shrink it to the card.
            Paragraph("", Width - 40, TextHeight, NextLifeSize).At(0, -40).Out(out Label next),
            Paragraph("", Width - 40, TextHeight, NextLifeSize).At(0, -40).Out(out Label full),
            TealButton("Request", ("lives.more.request", "Ask for lives"), width: Width - 40, height: 76).At(0, -CardHeight / 2 + 56)
                .Out(out Button request))
        .Named("Status")
        .With(new EnergyShower { textComponent = count },
            new EnergyContent { energy = next, fullText = full, addEnergy = plusOne, requestButton = request });

    public override string IsActiveKey() => "energy.content.enabled";

    public override bool ShouldBeEnabled() => base.ShouldBeEnabled() && (isRefillEnabled || isInfinityEnabled);

    public override void Init(BookmarkShopConnector? shop, Action? onBought, string openedFrom)
    {
        base.Init(shop, onBought, openedFrom);
        SetPageWidth(size);

        refill.Initalize(Texts.Get("shop.energy.refiil", "REFILL"), $"{Model.energyRefillCost}", BuyRefill);
        // Titled by its time alone, the card read as "6h" with nothing to say of what.
        infinity.Initalize(Texts.Get("shop.energy.infinite", "Unlimited lives"), $"{Model.infiniteEnergyCost}", BuyInfinity,
            lasts: TimeText.OfSeconds(Model.infiniteEnergyTime));
        ShowOffers();
    }

    static void ShowSuccessWindow() => PaymentWindows.ShowSuccess();

    static void ShowFailWindow() => Manager.Get<ContentManager>().ShowNoDiamonds(onFinish: null);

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

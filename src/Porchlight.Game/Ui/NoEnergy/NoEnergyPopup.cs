namespace Porchlight.Ui;

/// <summary>What follows the two ways out of a <see cref="NoEnergyPopup"/>.</summary>
public sealed class NoEnergyParam : StartParameter
{
    /// <summary>The player wants to ask friends for lives.</summary>
    public Action? onRequest;

    /// <summary>A life has been paid for; this action has to add it.</summary>
    public Action? onPay;
}

/// <summary>Offers a player without lives to buy one, to ask friends, or to take the infinite-lives deal.</summary>
public sealed class NoEnergyPopup : VandrelState<NoEnergyConnector>
{
    const string Source = "buy_energy_hc";
    const string DealKey = "outofenergy";

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        var param = (NoEnergyParam)startParameter!;
        var price = Manager.Get<ModelManager>().energy.energyCost;
        connector.Init(() => Pay(price, param.onPay), param.onRequest, Close, price);

        var offers = Manager.Find<OfferpackManager>();
        if (offers?.GetOfferpackInSlot(QuilletDownloader.outOfEnergyKey) is { } pack && ActivateInfiniteEnergyDeal(offers))
            connector.ShowSideTagOffer(OnEnergyPurchasedFromOffer, pack);
        else
            connector.HideSideTagOffer();
    }

    public override void Close() => CloseScreen();

    static bool ActivateInfiniteEnergyDeal(OfferpackManager offers)
    {
        var lives = Manager.Get<EnergyManager>();
        return offers.IsQuilletOfferpackActive(DealKey) && lives.GetTimeToInfinityEnd() <= TimeSpan.Zero && lives.currentEnergy.Value < 1;
    }

    void Pay(int price, Action? onPay)
    {
        if (!Manager.Get<CurrencyManager>().TryToBuyHardCurrency(price))
        {
            BookmarkShop.OpenForDiamonds(Source);
            return;
        }

        Close();
        onPay?.Invoke();
        BadServer.get.OnExtraEnergy();
        MatchStatSender.get.OnAdRequest(Source, energy: 0, hcDelta: price);
    }

    void OnEnergyPurchasedFromOffer()
    {
        if (StateMachine.currentState != this)
            return;

        Close();
        States.RoomGameplay.QueueLevelStart();
    }
}

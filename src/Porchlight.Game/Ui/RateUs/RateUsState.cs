namespace Porchlight.States;

/// <summary>Asks for one to five stars, and leads to the store whatever the answer.</summary>
public sealed class RateUsState : VandrelState<RateUsTobbStateConnector>, IBotHandle
{
    RateUsStateParameter rateUsStateParameter = new();

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        rateUsStateParameter = startParameter as RateUsStateParameter ?? new();
        connector.Init(OnReturn, OnApply);
        MatchStatSender.get.OnRateUsShown(rateUsStateParameter.automatic);
    }

    public override void Close() => OnReturn();

    public void BotHandle() => OnReturn();

    void OnApply(int starNo)
    {
        MatchStatSender.get.OnRateUsSend(starNo, rateUsStateParameter.automatic);
        Manager.Get<ModelManager>().timeBasedRateUs.RatedAlready();
        // The prompt and the way on go first, so that a page that cannot open is told over the screen that the player returns to,
        // and stays: told over a level that was leaving, it stood on black, with the room held back behind it.
        CloseScreen();
        rateUsStateParameter.onReturn?.Invoke();
        StorePage.Open();
    }

    void OnReturn()
    {
        rateUsStateParameter.onReturn?.Invoke();
        CloseScreen();
    }

    /// <summary>Who opened the prompt, and what follows it.</summary>
    public sealed class RateUsStateParameter : StartParameter
    {
        public Action? onReturn;

        /// <summary>False when the player asked for it.</summary>
        public bool automatic = true;
    }
}

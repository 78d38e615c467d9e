namespace Porchlight.States;

public sealed partial class WheelOfFortuneState
{
    const string PurchaseSource = "wheel_of_fortune";

    static IAPProductInfo wheelProductInfo =>
        Manager.Get<RemoteValidationIAPManager>().GetProductInfo(Manager.Get<ModelManager>().iap.GetWheelIAPName());

    static int JackpotValue => model.wheelPremiumSlots is [var jackpot, ..]
        ? RewardTypes.ParseWholeAmount(model.GetWheelReward(jackpot).Values.FirstOrDefault(""))
        : 0;

    /// <summary>Asks before the premium spin is passed up. A free spin cannot be skipped, nor a purchase left half done.</summary>
    public override void Close()
    {
        if (isClosing || isSpinning || !isPremium || connector.waitObject.Active)
            return;

        isClosing = true;
        StateMachine.PushState<WheelConfirmLeaveState>(new WheelConfirmLeaveParameter
        {
            onLeaveConfirmed = HidePremium,
            onReturn = () =>
            {
                isClosing = isSpinning = false;
                SpinPremium();
            },
            jackpotValue = JackpotValue,
            wheelProductInfo = wheelProductInfo,
        });
    }

    void OnChangeToPremium()
    {
        connector.ShowFlare(true);
        (isSpinning, isPremium) = (false, true);
    }

    void SpinPremium()
    {
        var (screen, wheel, product) = (connector, connector.premiumWheel, wheelProductInfo);
        var guard = PurchaseGuard.Arm(TimeOut);
        screen.waitObject.Active = true;
        Manager.Get<AbstractIAPManager>().Buy(product.ID, PurchaseSource, wheel.GetIndex(), 0, "", Grant, Fail, OnThanked);

        // The server draws the slot and pays it; its confirmation names the slot, and its balances hold the prize already, so the
        // wheel turns to that slot and the prize cannot wait for it to stop.
        void Grant(Economy.Purchasing.Response reply)
        {
            StopWaiting();
            if (Wheels.DrawnPremiumSlot(BadServer.get.replyInHand) is { } slot)
                wheel.Redraw(model.wheelPremiumSlots[slot], slot);
            Manager.Get<RewardsManager>().GrantRewards(wheel.rewardConfig, Report.Already);
            MatchStatSender.get.OnPackageBought(product.ID, PurchaseSource, 0, 0);
            isSpinning |= screen.Exists();
        }

        void Fail(string reason)
        {
            StopWaiting();
            Wheels.DisableAutomatic();
        }

        void TimeOut()
        {
            LiftVeil();
            Manager.Get<ContentManager>().ShowNoInternetConnection(_ => Wheels.DisableAutomatic());
        }

        void OnThanked()
        {
            if (screen.Exists() && !isClosing)
                Turn(wheel);
        }

        void StopWaiting()
        {
            guard.Dispose();
            LiftVeil();
        }

        void LiftVeil()
        {
            if (screen.Exists())
                screen.waitObject.Active = false;
        }
    }

    void OnPremiumSpinnerStopped(bool isJackpot, IReadOnlyDictionary<RewardType, string> rewards) =>
        Present(rewards, isJackpot, OnPremiumSpinRewarded);

    void OnPremiumSpinRewarded()
    {
        if (!isClosing)
            HidePremium();
    }

    void HidePremium()
    {
        isClosing = true;
        connector.windowAnimator.SetTrigger(WheelMotion.HidePremium);
    }
}

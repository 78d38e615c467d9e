using Newtonsoft.Json;

namespace Porchlight.States;

/// <summary>Who waits for the wheel to close.</summary>
public sealed class WheelOfFortuneParameter : StartParameter
{
    public Action? onFinish;
}

/// <summary>The wheel of fortune: a free spin, and then the offer of a premium one. The server draws each outcome before anything turns.</summary>
public sealed partial class WheelOfFortuneState : VandrelState<WheelOfFortuneConnector>
{
    WheelOfFortuneParameter? startParam;
    bool isClosing;
    bool isSpinning;
    bool isPremium;
    bool isFreeSpinTaken;
    bool areCurtainsDrawn;

    public override bool hideUiOnPause => false;

    static WheelOfFortuneManager Wheels => Manager.Get<WheelOfFortuneManager>();

    static ChestModel model => Wheels.chestModel;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        startParam = startParameter as WheelOfFortuneParameter;
        isPremium = isClosing = isSpinning = isFreeSpinTaken = areCurtainsDrawn = false;
        ShowRoom(false);
        MatchStatSender.get.OnWheelWindowEnterEvent();

        var normalIndex = RandomWeights.GetWeightedRandom(model.wheelFreeWeights);
        var premiumIndex = RandomWeights.GetWeightedRandom(model.wheelPremiumWeights);
        connector.Init(OnWindowShown, OnChangeToPremium, CloseWheel);
        connector.normalWheel.Init(model.wheelFreeSlots, normalIndex, OnFreeSpinnerStopped);
        connector.premiumWheel.Init(model.wheelPremiumSlots, premiumIndex, OnPremiumSpinnerStopped);
    }

    public override void FinishState()
    {
        ShowRoom(true);
        base.FinishState();
    }

    static void ShowRoom(bool shown)
    {
        if (Manager.Get<LevelManager>().activeLevel is { } room && room.Exists())
            room.Owner.Active = shown;
    }

    static int DiamondsIn(IReadOnlyDictionary<RewardType, string> rewards) => rewards
        .Where(reward => reward.Key is RewardType.HC or RewardType.HC_Bundle or RewardType.HC_Bundle1 or RewardType.HC_Bundle2)
        .Sum(reward => RewardTypes.ParseWholeAmount(reward.Value));

    void OnWindowShown()
    {
        connector.spinButton.AddClickListener(Spin);
        connector.quitButton.AddClickListener(Close);
        connector.devQuitButton.AddClickListener(() =>
        {
            isPremium = true;
            Wheels.ResetCounter();
            CloseWheel();
        });
    }

    void Spin()
    {
        if (isSpinning || isClosing)
            return;

        if (isPremium)
            SpinPremium();
        else if (!isFreeSpinTaken)
            SpinFree();
    }

    // The spin is used up when it is asked for, so that no quit or time-out lets it be taken again. The server draws the slot and
    // pays it; what it pays besides the wallet, such as lives, comes with its answer.
    void SpinFree()
    {
        var screen = connector;
        isFreeSpinTaken = true;
        Wheels.ResetCounter();
        screen.StartTimeout(GiveUp);
        BadServer.get.GetWheelFreeReward(response =>
        {
            if (screen.Exists() && screen.StopTimeout())
                TurnTo(screen.normalWheel, response);
            else
                Wheels.GrantFreePrize(response);
        }, () =>
        {
            if (screen.Exists() && screen.StopTimeout())
                GiveUp();
        });
    }

    void TurnTo(Wheel wheel, Response response)
    {
        if (Wheels.DrawnFreeSlot(response) is { } slot)
            wheel.Redraw(model.wheelFreeSlots[slot], slot);
        Manager.Get<RewardsManager>().GrantRewards(wheel.rewardConfig, Report.Already);
        Turn(wheel);
    }

    void GiveUp() => Manager.Get<ContentManager>().ShowNoInternetConnection(_ =>
    {
        Wheels.DisableAutomatic();
        CloseWheel();
    });

    void Turn(Wheel wheel)
    {
        isSpinning = true;
        wheel.Spin();
        connector.ShowFlare(false);
    }

    void OnFreeSpinnerStopped(bool isJackpot, IReadOnlyDictionary<RewardType, string> rewards) =>
        Present(rewards, isJackpot, OnFreeSpinRewarded);

    void Present(IReadOnlyDictionary<RewardType, string> rewards, bool isJackpot, Action onClaimed)
    {
        connector.ShowFlare(true);
        MatchStatSender.get.OnWheelRewardReceiveEvent(isPremium, isJackpot, JsonConvert.SerializeObject(rewards), DiamondsIn(rewards));
        StateMachine.PushState<LiveOpClaimRewardState>(new SimpleRewardClaim(rewards, onClaimed, SimpleRewardClaim.wheelKeys));
    }

    void OnFreeSpinRewarded()
    {
        if (!connector.Exists())
            return;

        connector.ShowFlare(false);
        if (Wheels.IsPremiumUnlocked())
            connector.windowAnimator.SetBool(WheelMotion.IsPremium, true);
        else
            connector.windowAnimator.SetTrigger(WheelMotion.HideNormal);
    }

    void CloseWheel()
    {
        if (areCurtainsDrawn)
            return;

        areCurtainsDrawn = isClosing = true;
        Manager.Get<OverlayManager>().BehindCurtains(Leave, startParam?.onFinish);

        // A purchase that timed out may have put its popup over the wheel while the curtains closed.
        static void Leave()
        {
            StateMachine.RemoveState<WheelOfFortuneState>();
            Wheels.isWheelPushed = false;
        }
    }
}

using Porchlight.States;

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    public WheelOfFortuneManager Wheels => Manager.Get<WheelOfFortuneManager>();

    /// <summary>Opens the wheel over whatever is open. From the level that it sets, the premium spin follows the free one.</summary>
    public TestGame OpenWheel(bool withPremium = false)
    {
        if (withPremium)
            AtLevel(Wheels.chestModel.wheelPremiumStart);
        EarnFreeSpin();
        Wheels.PushWheel(null, null);
        return UntilWheel();
    }

    public TestGame UntilWheel() => UntilScreen(nameof(WheelOfFortuneState)).Seconds(1.2);

    /// <summary>Steps frames until the wheel has stopped and its prize is presented.</summary>
    public TestGame UntilWheelPrize() => UntilScreen(nameof(LiveOpClaimRewardState)).Seconds(1);

    /// <summary>Takes the free spin and its prize, and stops at the offer of the premium one.</summary>
    public TestGame ReachPremiumWheel() =>
        OpenWheel(withPremium: true).Click("Booth/Spin").UntilWheelPrize().Click("Claim").UntilWheel();
}

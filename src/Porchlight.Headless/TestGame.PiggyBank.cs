using Porchlight.States;

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    public PiggyBankManager PiggyBank => Manager.Get<PiggyBankManager>();

    /// <summary>Unlocks the bank, takes its introduction as seen, and reports wins to the server. Eight make it ready to buy.</summary>
    public TestGame FillPiggyBank(int wins)
    {
        UntilSynced();
        PiggyBank.SwitchPiggyStatus(status: true, firstTime: false);
        PiggyBank.SetPiggyShown();
        for (var win = 0; win < wins; win++)
            BadServer.get.OnMinigameWon(1, 0, 0, "practice", true, false, false, false, static _ => { });
        return UntilSynced();
    }

    public TestGame OpenPiggyBank()
    {
        PiggyBankState.OpenPiggyBankState();
        return UntilPiggyBank();
    }

    public TestGame UntilPiggyBank() => UntilScreen(nameof(PiggyBankState)).Until(() => !PiggyBankState.isPiggyBankOpening).Seconds(0.5);

    /// <summary>Taps a bought pig, once it has zoomed in.</summary>
    public TestGame TapPig(int times)
    {
        Seconds(1);
        for (var tap = 0; tap < times; tap++)
            Click("Breaking/Tap").Seconds(0.4);
        return this;
    }
}

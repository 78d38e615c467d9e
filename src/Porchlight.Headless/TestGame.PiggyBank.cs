using Porchlight.States;

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    public PiggyBankManager PiggyBank => Manager.Get<PiggyBankManager>();

    /// <summary>Unlocks the bank, takes its introduction as seen, and has the server count wins. Eight make it ready to buy.</summary>
    public TestGame FillPiggyBank(int wins)
    {
        UntilSynced();
        PiggyBank.SwitchPiggyStatus(status: true, firstTime: false);
        PiggyBank.SetPiggyShown();
        UntilSynced();

        // As many easy loop levels won, of which only the server hears.
        var settings = Manager.Get<ModelManager>().misc.settings;
        int Read(string key, int fallback) => ModelSettingsHelper.GetIntFromStringSettings(settings, key, fallback);
        // The server starts the bank, and fills it with its start value, only when a win at its level unlocks it, which these wins skip.
        BackendBooks.StartPiggyBank(Surroundings, PlayerId.GetId());
        var filled = Math.Min(wins * Read("piggy.easyreward", 69), Read("piggy.maxcapacity", 69));
        BackendBooks.Set(Surroundings, PlayerId.GetId(), "piggyscore", Read("piggy.startvalue", 1000) + filled);
        BackendBooks.Add(Surroundings, PlayerId.GetId(), "hc", wins * Read("minigame.easy.reward.hc", 40));
        ServerRecord();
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

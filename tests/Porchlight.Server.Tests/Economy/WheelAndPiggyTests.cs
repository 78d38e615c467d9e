namespace Porchlight.Server.Tests.EconomyTests;

public class WheelAndPiggyTests
{
    [Fact]
    public void A_free_spin_pays_the_reward_that_its_slot_names()
    {
        using var server = new TestBackend().WithSetting("wheel.config.free", "3,7").WithSetting("wheel.reward.7", """{"SC":"40"}""");

        Assert.Equal("sc+40", server.Player.Effect("Wheel/GetFreeReward", "index=1"));
        Assert.Contains("no such slot", server.Player.Queue("Wheel/GetFreeReward", "index=2").Text);
    }

    [Fact]
    public void The_piggy_bank_gets_its_start_value_only_when_it_was_locked_and_pays_out_once()
    {
        using var server = new TestBackend().WithSetting("piggy.startvalue", "30");
        string Effect(string method, string fields = "") => server.Player.Effect($"piggy/{method}", fields);

        Assert.Equal("piggyscore+30", Effect("OnPiggyUnlock", "pigstatus=True"));
        Assert.Equal("hc+30 piggyscore-30", Effect("GrantPiggy"));
        Assert.Equal(["", "", ""], [Effect("OnPiggyUnlock", "pigstatus=True"), Effect("GrantPiggy"), Effect("ResetEverything")]);
        Assert.Equal("piggyscore+30", Effect("OnPiggyUnlock", "pigstatus=True"));
    }
}

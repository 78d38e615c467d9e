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
    public void The_piggy_bank_gets_its_start_value_only_when_it_was_locked_and_pays_out_once_a_purchase()
    {
        using var server = new TestBackend().WithSetting("piggy.startvalue", "30");
        string Effect(string method, string fields = "") => server.Player.Effect($"piggy/{method}", fields);

        Assert.Equal("piggyscore+30", Effect("OnPiggyUnlock", "pigstatus=True"));
        Assert.Equal(403, server.Player.Queue("piggy/GrantPiggy").Status);
        BuyTheBank(server);
        Assert.Equal("hc+30 piggyscore-30", Effect("GrantPiggy"));
        Assert.Equal(["", ""], [Effect("OnPiggyUnlock", "pigstatus=True"), Effect("ResetEverything")]);
        Assert.Equal(403, server.Player.Queue("piggy/GrantPiggy").Status);
        Assert.Equal("piggyscore+30", Effect("OnPiggyUnlock", "pigstatus=True"));
    }

    [Fact]
    public void A_developer_breaks_the_bank_without_paying()
    {
        using var server = new TestBackend(developer: true).WithSetting("piggy.startvalue", "30");

        server.Player.Queue("piggy/OnPiggyUnlock", "pigstatus=True").Ok();
        Assert.Equal("hc+30 piggyscore-30", server.Player.Effect("piggy/GrantPiggy"));
    }

    static void BuyTheBank(TestBackend server)
    {
        var token = server.Player
            .Post("match3/IAP/registerPayment", "productId=offer.02&source=pig&index=0&quilletId=0&price=4.99&currency=USD").Ok().Text;
        Assert.Equal("", server.Player.Effect("IAP/ConfirmPayment", "token=" + token));
    }
}

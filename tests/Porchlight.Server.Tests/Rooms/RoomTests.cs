namespace Porchlight.Server.Tests.RoomsTests;

public class RoomTests
{
    [Theory]
    [InlineData("Currency/BuyFurniture", "furnitureName=s01e01.tutorial.wall", "sc-120")]
    [InlineData("Currency/BuyFurniture", "furnitureName=attic.unpriced", "sc-199")]
    [InlineData("Currency/BuyPremiumFurniture", "furnitureName=s01e01.tutorial.wall&index=2", "superstar-3")]
    [InlineData("Currency/BuyPremiumFurniture", "furnitureName=s01e01.tutorial.wall&index=0", "")]
    [InlineData("LevelComplete/GrantLevelReward", "levelname=attic", "sc+100 hc+100")]
    [InlineData("LevelComplete/GrantLevelReward", "levelname=shed", "")]
    [InlineData("TaskReward/GrantTaskReward", "taskIndex=fence", "hc+80")]
    [InlineData("TaskReward/GrantTaskReward", "taskIndex=roof", "hc+60")]
    public void Each_thing_counts_once(string call, string fields, string effect)
    {
        using var server = new TestBackend()
            .WithSetting("s01e01.tutorial.wall.price", "120")
            .WithSetting("s01e01.tutorial.wall.2.price", "3")
            .WithSetting("room.reward.shed", "")
            .WithSetting("task.reward.fence", "80")
            .WithSetting("task.reward.default", "60");

        Assert.Equal(effect, server.Player.Effect(call, fields));
        Assert.Equal("", server.Player.Effect(call, fields));
        Assert.Equal(effect, server.Device("second-device").Effect(call, fields));
    }

    [Theory]
    [InlineData("LevelComplete/GrantLevelReward", "levelname=annex")]
    [InlineData("LevelComplete/GrantLevelReward", "levelname=Attic")]
    [InlineData("TaskReward/GrantTaskReward", "taskIndex=mend")]
    [InlineData("TaskReward/GrantTaskReward", "taskIndex=porch-swing")]
    public void A_room_or_task_that_the_content_lacks_pays_nothing(string call, string fields)
    {
        using var server = new TestBackend();
        _ = server.Player.Wallet;
        var before = server.Dump();

        Assert.Equal((400, before), (server.Player.Queue(call, fields).Status, server.Dump()));
    }

    [Fact]
    public void A_reward_credits_currencies_and_boosters_in_any_case_and_only_echoes_the_rest()
    {
        using var server = new TestBackend()
            .WithSetting("room.reward.attic", """{"sc":10,"Superstar":"2","GLOVEBOOSTER":1,"INF_E":"0.5","level":9}""");

        Assert.Equal("sc+10 superstar+2 glovebooster+1", server.Player.Effect("LevelComplete/GrantLevelReward", "levelname=attic", id: 0));
        var reward = server.Player.Queue("LevelComplete/GrantLevelReward", "levelname=attic", id: 0).Json["reward"]!;
        Assert.Equal("0.5", (string?)reward["INF_E"]);
    }
}

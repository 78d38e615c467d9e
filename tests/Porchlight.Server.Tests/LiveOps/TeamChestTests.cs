namespace Porchlight.Server.Tests.LiveOpsTests;

public class TeamChestTests
{
    const string Key = "match3/TeamChest/OnLevelWon";

    // A chest of three keys in a run that lasts all day, and events that open at the second level.
    static TestBackend Server()
    {
        var server = TwoLevels.Add(new TestBackend())
            .WithSetting("live.ops.level.enabled", "2")
            .WithSetting("social.level.unlocked", "1")
            .WithSetting("social.community.max.members", "10")
            .WithFile("events/chest.json", """
                {
                  "schedule": { "start": "2031-03-14T00:00:00Z", "everyHours": 24, "lastsHours": 24 },
                  "event": { "type": "TEAMCHEST", "target": "MinigamesFinished", "rewards": [
                    { "required": 3 }, { "rewards": [{ "rewardType": "HC", "value": 150 }] }] }
                }
                """);
        server.Player.Post("social/SetPlayer", "name=Ann&avatarId=1").Ok();
        server.Player.Post("social/CreateCommunity", "name=Nest&description=Hi&avatarId=0&lang=English").Ok();
        return server;
    }

    static string Run(TestPlayer player) => "eventId=" + player.Post("match3/Liveops/GetActiveLiveopsParams").Json.AsArray()
        .Single(run => $"{run!["type"]}" == "TEAMCHEST")!["uiq"];

    static TestPlayer Member(TestBackend server, string name)
    {
        var member = server.Device($"{name}-device");
        member.Post("social/SetPlayer", $"name={name}&avatarId=1").Ok();
        member.Post("social/JoinCommunity", "name=Nest").Ok();
        return member;
    }

    static string[] Collect(TestPlayer player) =>
        [.. player.Post("match3/Reward/GetRewards").Json.AsArray().Select(record => $"{record!["source"]} {record["rewards"]!["HC"]}")];

    [Fact]
    public void A_key_stands_on_a_win_of_the_run_once_and_the_chest_pays_only_the_members_who_put_keys_in()
    {
        using var server = Server();
        var (ann, run) = (server.Player, Run(server.Player));
        var bob = Member(server, "Bob");
        TwoLevels.Win(bob);
        var cleo = Member(server, "Cleo");

        // The win that reached the events gives a key, and a key ahead of the next win is refused.
        TwoLevels.Win(ann);
        ann.Post(Key, $"{run}&gathered=1").Ok();
        var before = server.Dump();
        Assert.Equal((409, before), (ann.Post(Key, $"{run}&gathered=1").Status, server.Dump()));
        TwoLevels.Win(bob);
        bob.Post(Key, $"{run}&gathered=1").Ok();

        // Cleo, who never reached the events, joined before the last key, and is not paid for the chest that it opens.
        Assert.Equal(403, cleo.Post(Key, $"{run}&gathered=1").Status);
        TwoLevels.Win(ann);
        Assert.Equal("true", $"{ann.Post(Key, $"{run}&gathered=1").Json["isBucketFinished"]}");

        Assert.Equal(["teamchest 150"], Collect(ann));
        Assert.Equal(["teamchest 150"], Collect(bob));
        Assert.Empty(Collect(cleo));
    }
}

/*
 * Replays a whole offline spell as one sequence: wins, purchases, task rewards, a room reward and
 * an event claim reach the server after the event's run has ended. The calls depend on each other,
 * so their order is part of the test. Claims repeated at the end must pay nothing more.
 */
namespace Porchlight.Server.Tests.ProgressTests;

public class OfflineSpellTests
{
    // The test clock starts on 14 March at 9:30, in a run of the 14th to the 16th.
    const string Winstreak = """
        { "schedule": { "start": "2031-03-20T00:00:00Z", "everyHours": 72, "lastsHours": 48 },
          "event": { "type": "WINSTREAK", "rewards": [{ "required": 2, "rewards": [{ "rewardType": "HC", "value": 7 }] }] } }
        """;

    // Played offline through the run, the game's queue reaches the server days later, in the order it was written.
    [Fact]
    public void A_queue_that_arrives_after_an_offline_spell_is_paid_in_full_and_once()
    {
        using var server = TwoLevels.Add(new TestBackend())
            .WithFile("events/chores.json", Winstreak)
            .WithSetting("attic.beam.price", "10").WithSetting("attic.mend.price", "20").WithSetting("attic.tile.price", "30")
            .WithSetting("task.reward.fence", "80").WithSetting("task.reward.default", "60");
        // Reading the wallet makes the account while the run is open. Made after the clock moves
        // on, it would not have lived through the run and the claim would be refused.
        _ = server.Player.Wallet;
        var run = server.Player.Post("match3/Liveops/GetActiveLiveopsParams").Json.AsArray().Single()!["uiq"];
        // It is now the 18th, two days after the run's end.
        server.Clock.Now += TimeSpan.FromDays(4);

        TwoLevels.Win(server.Player);
        TwoLevels.Win(server.Player);
        // The piece "attic.mend" must be bought before the task "fence" pays, and "attic.tile"
        // before "roof", which has no reward of its own and gets the default of 60. The room pays
        // last, once all three pieces are bought.
        Assert.Equal("sc-20", server.Player.Effect(RequestRoutes.BuyPiece, "furnitureName=attic.mend"));
        Assert.Equal("hc+80", server.Player.Effect(RequestRoutes.TaskReward, "taskIndex=fence"));
        Assert.Equal("sc-10", server.Player.Effect(RequestRoutes.BuyPiece, "furnitureName=attic.beam"));
        Assert.Equal("sc-30", server.Player.Effect(RequestRoutes.BuyPiece, "furnitureName=attic.tile"));
        Assert.Equal("hc+60", server.Player.Effect(RequestRoutes.TaskReward, "taskIndex=roof"));
        Assert.Equal("sc+100 hc+100", server.Player.Effect(RequestRoutes.RoomReward, "levelname=attic"));
        Assert.Equal("hc+7", server.Player.Effect(RequestRoutes.EventClaim, $"index=0&liveopName={run}"));

        // Level 1 at the start plus two wins; neither purchases nor rewards move the level.
        Assert.Equal(3, server.Player.Wallet["level"]);
        Assert.Equal("", server.Player.Effect(RequestRoutes.EventClaim, $"index=0&liveopName={run}"));
        Assert.Equal("", server.Player.Effect(RequestRoutes.RoomReward, "levelname=attic"));
    }
}

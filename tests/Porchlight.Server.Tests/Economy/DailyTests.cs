/*
 * Checks the daily calendar end to end on a test backend: a claim below the configured level is
 * refused and leaves the stored data as it was, then a win opens the calendar and each new day
 * pays the next slot of the list.
 */
namespace Porchlight.Server.Tests.EconomyTests;

public class DailyTests
{
    const string Claim = RequestRoutes.DailyReward;

    [Fact]
    public void The_calendar_pays_nothing_below_its_level_and_then_one_slot_a_day()
    {
        using var server = new TestBackend()
            .WithSetting("daily.unlocked", "2").WithSetting("daily.config.0", "4,5")
            .WithSetting("daily.reward.4", """{"SC":"30"}""").WithSetting("daily.reward.5", """{"HC":"7"}""")
            .WithFile("levels/levelMap.json", """[{"levelName":"l1","levelNumber":1}]""");
        // Touches the player before the dump, so that whatever a first contact stores is not taken
        // for a change made by the refused claim.
        _ = server.Player.Wallet;
        var before = server.Dump();

        var early = server.Player.Queue(Claim, "playerOffset=0");
        Assert.Equal((409, "The daily rewards open at level 2.", before), (early.Status, early.Text, server.Dump()));

        // Winning level 1 brings the player to level 2, which daily.unlocked asks for.
        server.Player.Queue(RequestRoutes.LevelWon, "index=1&movesleft=0&score=0&levelName=l1&isLoop=false"
            + "&isTournament=false&isMultiplier=false&isMultiplierComsumable=false").Ok();
        Assert.Equal("sc+30", server.Player.Effect(Claim, "playerOffset=0"));
        Assert.Equal("", server.Player.Effect(Claim, "playerOffset=0"));
        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal("hc+7", server.Player.Effect(Claim, "playerOffset=0"));
    }
}

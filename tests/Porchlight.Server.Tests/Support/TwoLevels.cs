namespace Porchlight.Server.Tests;

/// <summary>A campaign of two levels, named after their numbers, and one loop level after it.</summary>
static class TwoLevels
{
    public static TestBackend Add(TestBackend server) => server
        .WithFile("levels/levelMap.json", """[{ "levelNumber": 1, "levelName": "one" }, { "levelNumber": 2, "levelName": "two" }]""")
        .WithFile("levels/loopLevelMap.json", """[{ "levelNumber": 1, "levelName": "loop" }]""");

    /// <summary>Wins the level that the player is at, or the loop level once the campaign is done.</summary>
    public static void Win(TestPlayer player)
    {
        var level = player.Wallet["level"];
        var (name, isLoop) = level > 2 ? ("loop", "true") : (level == 1 ? "one" : "two", "false");
        player.Queue(RequestRoutes.LevelWon, $"index={level}&levelName={name}&movesleft=0&score=0&isLoop={isLoop}"
            + "&isTournament=false&isMultiplier=false&isMultiplierComsumable=false").Ok();
    }
}

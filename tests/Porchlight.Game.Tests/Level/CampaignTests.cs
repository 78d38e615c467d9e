using Porchlight.States;

namespace Porchlight.Tests.LevelTests;

/// <summary>The campaign that a player's game plays: the built-in levels with the packages that it fetches, and then the loop.</summary>
public class CampaignTests
{
    const string Package = "lantern-walk";

    static MinigameManager Progress => Manager.Get<MinigameManager>();

    [GameFact]
    public void A_new_player_wins_through_the_packages_levels_into_the_loop_each_win_paid_and_agreed_by_the_server()
    {
        var game = TestGame.InRoom().UntilSynced();
        var extras = Manager.Get<LevelDownloadManager>().LoadABLevelMap(Package);
        Assert.Equal([61, 62], extras.Select(level => level.levelNumber));
        Assert.Equal(62, Progress.MaxLevelNumber);

        // The road there is the player's: every level won over the hub, one at a time.
        while (Progress.currentLevel < 60)
            WinNextLevel(game);

        foreach (var (level, name) in new[] { (60, "reopening-party"), (61, extras[0].levelName), (62, extras[1].levelName) })
        {
            Assert.Equal([$"Level {level}"], game.TextsIn("PlayButton"));
            var before = game.Wallet;
            Assert.Equal(name, WinNextLevel(game));

            Assert.True(game.Wallet.Coins > before.Coins, $"The win of level {level} paid no coins.");
            AssertAgreed(game, level + 1);
        }

        Assert.True(Progress.IsTooHigh());
        var (diamonds, loopLevel) = (game.Wallet.Diamonds, Progress.currentLoopLevel);
        WinNextLevel(game);
        Assert.True(game.Wallet.Diamonds > diamonds, "The loop level's win paid no diamonds.");
        Assert.Equal(loopLevel + 1, Progress.currentLoopLevel);
        AssertAgreed(game, 63);
    }

    // The main package replaced the levels' folder, extra packages and all, after the first pass had fetched them: each came twice.
    // And until a start had checked the package again, or when it could not be fetched, a player at 61 was offered the loop, whose
    // wins the server refuses while its campaign has levels left.
    [Fact]
    public void Each_package_is_fetched_once_and_the_loop_waits_for_every_level_of_the_campaign()
    {
        const string Fetch = $"Vandrel/{Package}";
        using var phone = new TestPhone().Start();
        phone.Play(game =>
        {
            Assert.Single(game.UntilSynced().Network.RequestsTo(Fetch));
            game.AtLevel(61);
            Progress.Save();
        });

        // What the hub offers, while the next start has yet to hear which package is current.
        phone.Kill().Start(game => game.Network.DelayReplies(20, "Minigame/GetCampaign")).Play(game =>
        {
            game.Frames(30);
            Assert.True(Manager.Get<LevelDownloadManager>().isFetching);
            Progress.CheckLevelMap();
            Assert.Equal((false, 62), (Progress.IsTooHigh(), Progress.MaxLevelNumber));
            Assert.Equal(["Level 61"], game.EnterRoom(0).UntilSynced().TextsIn("PlayButton"));
            Assert.Empty(game.Network.RequestsTo(Fetch));
        });

        using var unlucky = new TestPhone().Start(game => game.Network.DropRequests(Fetch)).Play(game =>
        {
            // Without the package the game has no level 61 to offer, and says so rather than play the loop.
            game.UntilSynced().AtLevel(61).LoadBoardScene().UntilIdle();
            Assert.False(Progress.IsTooHigh());
            RoomGameplay.EnterRoom(0);
            game.Until(() => game.TopScreen == nameof(EndGame), seconds: 60);

            game.Network.Restore();
            Manager.Get<ModelManager>().RefreshModel();
            game.Until(() => Progress.MaxLevelNumber == 62).Click("Continue").UntilHub();
            Assert.True(game.Hub.RefreshNextLevel());
            Assert.Equal(["Level 61"], game.TextsIn("PlayButton"));
            Assert.Empty(game.Network.RequestsTo(RequestRoutes.LevelWon));
        });
    }

    /// <summary>
    /// Lays a board of one swap over the downloaded file of the level that the hub offers, as an update of the package would, and
    /// wins it over the hub. Answers the name of the level that was won.
    /// </summary>
    static string WinNextLevel(TestGame game)
    {
        game.LayOneSwapOverNextLevel();
        var boosters = game.Frames().Click("PlayButton/Play").UntilScreen<PassiveBoostersPopup>();
        while (new[] { "Spotlight", "Tooltip/Dismiss" }.FirstOrDefault(game.Seconds(0.5).CanClick) is { } pointer)
            game.Click(pointer);
        game.Click(boosters.connector.mainButton).UntilScreen(nameof(Minigame)).UntilSettled();
        var played = game.LevelScreen.design.name;
        game.Drag((3, 0), (2, 0)).LeaveWinScreen();
        BackToHub(game);
        return played;
    }

    // What opens on the way back the player answers as one who takes what is free: the rating's question, the wheel's first spin.
    static void BackToHub(TestGame game)
    {
        const int MostAnswers = 12;
        string[] answers = ["Close", "Spin", "DailyUnlock/Check", "Confirm", "Accept", "Envelope", "Claim"];
        for (var answered = 0; game.Seconds(1).TopScreen != nameof(RoomGameplay); answered++)
        {
            Assert.True(answered < MostAnswers, $"{game.TopScreen} does not close.");
            _ = answers.FirstOrDefault(game.CanClick) is { } answer ? game.Click(answer) : game.Back();
        }

        game.UntilHub().UntilSynced();
    }

    static void AssertAgreed(TestGame game, int level)
    {
        var server = game.ServerRecord();
        Assert.Equal((level, game.Wallet), (server.level, (server.sc, server.hc, server.superstar)));
        Assert.Equal(level, Progress.currentLevel);
    }
}

namespace Porchlight.Workbench;

/// <summary>The developer's bot run: its window in the hub, and a level that the bot plays.</summary>
static class BotScenes
{
    [Gallery("bots/config"), Gallery("bots/config-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("bots/config-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void Config()
    {
        var game = TestGame.InRoom().UntilIdle().OpenBotConfig();
        Gallery.Shot("until-won");
        game.Click("BotConfig/UntilWin").Seconds(0.3);
        Gallery.Shot("trials");
    }

    [Gallery("bots/level")]
    static void Level()
    {
        var game = TestGame.InRoom().UntilIdle();
        Manager.Get<MinigameManager>().currentLevel = 4;
        game.OpenBotConfig().Click("BotConfig/Start").UntilScreen(nameof(States.Minigame)).Seconds(8);
    }
}

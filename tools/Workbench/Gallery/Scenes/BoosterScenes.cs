namespace Porchlight.Workbench;

/// <summary>The boosters at work, their shops, and the popup before a level.</summary>
static class BoosterScenes
{
    static TextBoard Board => new TextBoard("""
        G B Y P O R G B
        Y P O R G B Y P
        O R G B Y P O R
        G B Y P O R G B
        Y P O R G B Y P
        O R G B Y P O R
        B Y P O R G B Y
        R R G R B Y P O
        """).Refilled().Moves(20).Goal("ColorCollectionGoal", ("count", 1), ("count_0", 50));

    [Gallery("boosters/mallet")]
    static void Mallet() => Film(Armed("GloveBooster").Tap((3, 3)), ("raised", 0.8), ("blow", 0.27));

    [Gallery("boosters/cross")]
    static void Cross() => Film(Armed("CrossBooster").Tap((4, 3)), ("flight", 0.82), ("sweep", 0.35));

    [Gallery("boosters/swap")]
    static void Swap() => Film(Armed("ObjectSwapBooster").Tap((1, 1)).Tap((6, 5)), ("chosen", 0.4), ("flight", 0.35));

    [Gallery("boosters/tornado")]
    static void Tornado() => Armed("TornadoBooster").Tap((3, 3)).Seconds(0.55);

    [Gallery("boosters/shop"), Gallery("boosters/shop-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Shop() => TestGame.Start().UseUp("CrossBooster").EnterLevelWithBoosters(Board).ClickBooster("CrossBooster").Seconds(1);

    [Gallery("boosters/locked")]
    static void Locked()
    {
        var game = TestGame.Start();
        game.Boosters.ShowLevelNotEnough(game.Boosters.listOfBoosters[^1]);
        game.Seconds(1);
    }

    [Gallery("boosters/choice"), Gallery("boosters/choice-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void Choice() => TestGame.Start().UseUp("TransmogrifyGrayJamBooster")
        .OpenBoosterChoice(level: 2, new() { isLoop = true, onCancel = () => { } }).Click("ExtraMovesBooster").Seconds(1);

    [Gallery("boosters/choice-hard")]
    static void HardRetry()
    {
        var game = TestGame.Start().LoadBoardScene().UntilSynced();
        var (progress, levels) = (Manager.Get<MinigameManager>(), Manager.Get<ModelManager>().levels);
        levels.settings.SetString("level.hard", progress.GetDesignAt(1)!.name);
        levels.OnModelDownloaded();
        progress.AddMultipliers(1);
        game.OpenBoosterChoice(level: 1, new() { isRetryingLevel = true, onCancel = () => { } });
        Gallery.Shot("spotlight");
        Film(game.Click("Spotlight"), ("tooltip", 0.5));
        Film(game.Click("Tooltip/Dismiss"), ("open", 0.5));
    }

    static TestGame Armed(string booster) => TestGame.Start().EnterLevelWithBoosters(Board).ClickBooster(booster).Seconds(0.5);

    static void Film(TestGame game, params (string Name, double After)[] shots)
    {
        foreach (var (name, seconds) in shots)
        {
            game.Seconds(seconds);
            Gallery.Shot(name);
        }
    }
}

/*
 * Films boosters at work and pictures their shop and the popup before a level. Most strike scenes
 * call Armed for a level with a booster chosen, tap a target and pass the game to Film, which
 * alternates waits and named shots. The popup scenes go through OpenBoosterChoice instead and
 * differ in level, language and what they click.
 */
namespace Porchlight.Workbench;

/// <summary>The boosters at work, their shops, and the popup before a level.</summary>
static class BoosterScenes
{
    /// <summary>
    /// A property, so each scene gets a newly built board.
    /// </summary>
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

    /// <summary>
    /// The waits add up: raised is shot 0.8 seconds after the tap and blow at 1.07.
    /// </summary>
    [Gallery("boosters/mallet")]
    static void Mallet() => Film(Armed("GloveBooster").Tap((3, 3)), ("raised", 0.8), ("blow", 0.27));

    [Gallery("boosters/cross")]
    static void Cross() => Film(Armed("CrossBooster").Tap((4, 3)), ("flight", 0.82), ("sweep", 0.35));

    // The widest board, a multi-level one, lit under the booster's dim as any board, with the strikes over it.
    [Gallery("boosters/cross-widest"), Gallery("boosters/cross-widest-4x3", Aspect = 4f / 3)]
    [Gallery("boosters/cross-widest-21x9", Aspect = 21f / 9)]
    static void CrossOnTheWidest() => Film(TestGame.Start().UntilSynced()
        .EnterLevel(35, start => start.boostersActive = Manager.Get<BoosterManager>().listOfBoosters).UntilBoosterEnds()
        .ClickBooster("CrossBooster").Seconds(0.5).Tap((3, 3)), ("flight", 0.6), ("sweep", 0.4));

    /// <summary>
    /// The swap takes two cells, so both are tapped before the first shot.
    /// </summary>
    [Gallery("boosters/swap")]
    static void Swap() => Film(Armed("ObjectSwapBooster").Tap((1, 1)).Tap((6, 5)), ("chosen", 0.4), ("flight", 0.35));

    /// <summary>
    /// Takes no shot of its own; the scene ends 0.55 seconds after the tap, and that is the state
    /// left to picture.
    /// </summary>
    [Gallery("boosters/tornado")]
    static void Tornado() => Armed("TornadoBooster").Tap((3, 3)).Seconds(0.55);

    [Gallery("boosters/firework")]
    static void Firework() => Film(Armed("FireworkBooster").Tap((2, 2)), ("rise", 1.3), ("strikes", 0.6));

    /// <summary>
    /// The passive boosters are set in the start callback, as part of entering the level. Each name
    /// must be known to the manager, since a null result is not checked.
    /// </summary>
    [Gallery("boosters/start")]
    static void AtTheStart() => Film(TestGame.Start().EnterLevel(Board, start =>
        start.passiveBoosters = [.. new[] { "PaintBooster", "DodizBooster" }.Select(name => Manager.Get<BoosterManager>().GetBoosterByName(name)!)]),
        ("paint", 0.6), ("pearls", 1.2));

    /// <summary>
    /// The booster is used up before the level is entered, so that clicking it opens the shop
    /// instead of arming it.
    /// </summary>
    [Gallery("boosters/shop"), Gallery("boosters/shop-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Shop() => TestGame.Start().UseUp("CrossBooster").EnterLevelWithBoosters(Board).ClickBooster("CrossBooster").Seconds(1);

    [Gallery("boosters/locked"), Gallery("boosters/locked-de", Locale = "de-DE"), Gallery("boosters/locked-ru", Locale = "ru-RU")]
    static void Locked() => TestGame.Start().OpenBoosterChoice(level: 1, new() { onCancel = () => { } }).Click("SurpriseBooster").Seconds(1);

    /// <summary>
    /// One booster is used up first, so the popup shows it with none left beside those still in
    /// stock.
    /// </summary>
    [Gallery("boosters/choice"), Gallery("boosters/choice-de", Locale = "de-DE"), Gallery("boosters/choice-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void Choice() => TestGame.Start().UseUp("TransmogrifyGrayJamBooster")
        .OpenBoosterChoice(level: 2, new() { isLoop = true, onCancel = () => { } }).Click("ExtraMovesBooster").Seconds(1);

    [Gallery("boosters/choice-locked"), Gallery("boosters/choice-locked-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    [Gallery("boosters/choice-locked-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void LockedChoice() => TestGame.Start().OpenBoosterChoice(level: 1, new() { onCancel = () => { } }).Seconds(1);

    [Gallery("boosters/choice-hard")]
    static void HardRetry()
    {
        var game = TestGame.Start().LoadBoardScene().UntilSynced();
        var (progress, levels) = (Manager.Get<MinigameManager>(), Manager.Get<ModelManager>().levels);
        // The design's name has to be in the settings before OnModelDownloaded is called, which
        // lets the levels take it up before the popup opens.
        levels.settings.SetString("level.hard", progress.GetDesignAt(1)!.name);
        levels.OnModelDownloaded();
        progress.AddMultipliers(1);
        game.OpenBoosterChoice(level: 1, new() { isRetryingLevel = true, onCancel = () => { } });
        Gallery.Shot("spotlight");
        // Each click moves the lesson one step on: the spotlight gives way to the tooltip, and
        // dismissing that leaves the popup open.
        Film(game.Click("Spotlight"), ("tooltip", 0.5));
        Film(game.Click("Tooltip/Dismiss"), ("open", 0.5));
    }

    /// <summary>
    /// The half second lets the choice of the booster take hold before the scene taps a cell.
    /// </summary>
    static TestGame Armed(string booster) => TestGame.Start().EnterLevelWithBoosters(Board).ClickBooster(booster).Seconds(0.5);

    /// <summary>
    /// After counts from the previous shot, not from the start: 0.82 and then 0.35 give shots at
    /// 0.82 and 1.17 seconds.
    /// </summary>
    static void Film(TestGame game, params (string Name, double After)[] shots)
    {
        foreach (var (name, seconds) in shots)
        {
            game.Seconds(seconds);
            Gallery.Shot(name);
        }
    }
}

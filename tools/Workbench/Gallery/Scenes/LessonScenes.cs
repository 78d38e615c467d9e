/*
 * Plays the game's lessons and levels far enough to photograph them. Follow starts a game that
 * gives lessons, enters the level and takes one numbered shot per prompt before doing what the
 * prompt asks. Openings instead walks the whole level map in a single game and shoots each board
 * once it has settled.
 */
namespace Porchlight.Workbench;

/// <summary>The lessons, prompt by prompt, and the opening board of every level.</summary>
static class LessonScenes
{
    [Gallery("lessons/swap"), Gallery("lessons/swap-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Swap() => Follow(level: 1);

    [Gallery("lessons/booster"), Gallery("lessons/booster-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void Booster() => Follow(level: 6);

    [Gallery("lessons/firework"), Gallery("lessons/firework-de", Locale = "de-DE"), Gallery("lessons/firework-ru", Locale = "ru-RU")]
    static void Firework() => Follow(level: 17);

    // Lessons that point at blockers, with some of the longest lines, in the languages that run longest.
    [Gallery("lessons/bulb-ru", Locale = "ru-RU")]
    static void Bulb() => Follow(level: 20);

    [Gallery("lessons/hamper-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Hamper() => Follow(level: 38);

    [Gallery("campaign/level")]
    static void Openings()
    {
        var game = TestGame.Start();
        foreach (var level in LevelMap.Read("levelMap"))
        {
            game.EnterLevel(level.levelNumber).UntilSettled().Seconds(1);
            Gallery.Shot($"{level.levelNumber:00}");
            // One game serves the whole map, so each level is left before the loop enters the
            // next.
            game.LevelScreen.QuitMinigame();
            game.Seconds(1);
        }
    }

    static void Follow(int level)
    {
        var game = TestGame.Start(GameSetup.Default with { GivesLessons = true }).EnterLevel(level);
        // The wait runs again before each check, so the loop ends at the first wait that leaves no
        // prompt showing; a lesson of three prompts gives the shots 1, 2 and 3.
        for (var prompt = 1; game.UntilLessonPrompts().IsLessonPrompting; prompt++)
        {
            game.Seconds(0.7);
            Gallery.Shot($"{prompt}");
            game.FollowPrompt();
        }
    }
}

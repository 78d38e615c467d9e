/*
 * Brings the level screen, its bonus and the win screen into the states to be pictured. Plain
 * variants enter a numbered level and wait a second, while the winning ones take a sample board
 * that a single swap wins. MakeHard and MakeTournament adjust the start parameters for such a
 * level, PlayOut wins a board adjusted this way, and Reached goes through the room so that the
 * level follows from the player's progress.
 */
using Porchlight.States;

namespace Porchlight.Workbench;

/// <summary>The level screen and the win screen, in each of their variants.</summary>
static class LevelScenes
{
    /// <summary>
    /// The drag from (3, 0) to (2, 0) is what wins this board, and the scenes that use it repeat
    /// those coordinates, so a new layout must keep that swap winning.
    /// </summary>
    static TextBoard Easy => SampleBoards.OneSwapFromWinning;

    [Gallery("level/normal"), Gallery("level/normal-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3), Gallery("level/normal-21x9", Aspect = 21f / 9)]
    static void Normal() => TestGame.InLevel(3).Seconds(1);

    // The pictures that the level's background takes on as the player comes further.
    [Gallery("level/background-orchard", Locale = "de-DE")]
    static void Orchard() => Reached(15);

    [Gallery("level/background-lakeside", Locale = "ru-RU")]
    static void Lakeside() => Reached(30);

    [Gallery("level/background-snowfall"), Gallery("level/background-snowfall-4x3", Aspect = 4f / 3)]
    static void Snowfall() => Reached(45);

    [Gallery("level/walls")]
    static void Walls() => TestGame.InLevel(16).Seconds(1);

    [Gallery("level/teleports")]
    static void Teleports() => TestGame.InLevel(17).Seconds(1);

    [Gallery("level/gravity")]
    static void Gravity() => TestGame.InLevel(18).Seconds(1);

    [Gallery("level/deep"), Gallery("level/deep-4x3", Aspect = 4f / 3)]
    static void Deep() => TestGame.InLevel(19).Seconds(1);

    [Gallery("level/hard")]
    static void Hard() => TestGame.InLevel(2, MakeHard).Seconds(1);

    [Gallery("level/loop")]
    static void Loop() => TestGame.InLevel(1, MakeTournament).Seconds(1);

    // The plate that skips the bonus, beside a board whose bottom row is full.
    [Gallery("level/bonus-wide"), Gallery("level/bonus-wide-de", Locale = "de-DE"), Gallery("level/bonus-wide-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    [Gallery("level/bonus-wide-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void BonusBesideAWideBoard()
    {
        var game = TestGame.InLevel(SampleBoards.OneSwapFromWinningNineWide).Drag((3, 0), (2, 0));
        // The plate is waited for but not clicked, as a click would end the bonus that the picture
        // shows.
        game.Until(() => game.IsShown("TapToSkip")).Seconds(1);
    }

    [Gallery("level/win"), Gallery("level/win-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Win()
    {
        var game = TestGame.InLevel(Easy.Set("requiredPoints", 3000)).Drag((3, 0), (2, 0));
        game.Until(() => game.IsShown("TapToSkip")).Seconds(0.5);
        Gallery.Shot("bonus");
        // Skipping the bonus leads on to the win screen. The shots there fall 1.5 and 4 seconds
        // after it appears, the first amid the counting and the second at the same moment that
        // PlayOut looks at.
        game.Click("TapToSkip").UntilScreen("MinigameWin").Seconds(1.5);
        Gallery.Shot("counting");
        game.Seconds(2.5);
        Gallery.Shot("finished");
    }

    // A level file from the command line: its own number on the plate, and a win that pays nothing shows no prize.
    [Gallery("level/file"), Gallery("level/file-de", Locale = "de-DE"), Gallery("level/file-ru", Locale = "ru-RU")]
    static void LevelFile()
    {
        // TestLevel takes a path, so the board is written out as XML into a fresh temporary
        // directory of its own, which can then be deleted whole after the last shot.
        var file = Path.Join(Directory.CreateTempSubdirectory().FullName, "try.xml");
        File.WriteAllText(file, Easy.Set("number", 50).Set("name", "gallery-try").ToXml());
        var game = TestGame.Start(GameSetup.Default with { TestLevel = file }).UntilScreen("Minigame").UntilSettled().Seconds(1);
        Gallery.Shot("plate");
        game.Drag((3, 0), (2, 0)).UntilScreen("MinigameWin").Seconds(4);
        Gallery.Shot("won");
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    [Gallery("level/win-hard-superstar")]
    static void HardWin() => PlayOut(Easy.Set("requiredPoints", 10), start =>
    {
        // MakeHard is called inside the lambda because PlayOut takes a single adjustment; the
        // level is thus hard and has the Level multiplier as well.
        MakeHard(start);
        start.multiplierType = MultiplierType.Level;
    });

    [Gallery("level/win-tournament")]
    static void TournamentWin() => PlayOut(Easy, MakeTournament);

    [Gallery("level/multiplier-check")]
    static void MultiplierCheck()
    {
        var game = TestGame.Start();
        // The state is pushed straight onto the state machine, so no level has to be played to
        // reach it.
        Manager.Get<StateMachineManager>().PushState<MultiplierCheckState>();
        game.Seconds(1);
    }

    /// <summary>
    /// Nothing clicks the plate that skips the bonus here: the wait for the win screen lasts
    /// through the bonus.
    /// </summary>
    static void PlayOut(TextBoard board, Action<MinigameStartParam> adjust) =>
        TestGame.InLevel(board, adjust).Drag((3, 0), (2, 0)).UntilScreen("MinigameWin").Seconds(4);

    static void Reached(int level)
    {
        var game = TestGame.InRoom();
        // The level is written while the game is still in the room, because PlayNextLevel comes
        // after it and takes no number of its own.
        Manager.Get<MinigameManager>().currentLevel = level;
        game.PlayNextLevel().Seconds(1);
    }

    static void MakeHard(MinigameStartParam start) => start.minigameType = MinigameType.Hard;

    /// <summary>
    /// The loop flag travels with the start parameters, whereas the tournament switch is a stored
    /// preference, so this method also changes state outside its argument.
    /// </summary>
    static void MakeTournament(MinigameStartParam start)
    {
        start.isLoop = true;
        Preferences.SetInt("tournamentEnabledPref", 1);
    }
}

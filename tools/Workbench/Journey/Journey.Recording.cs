using Porchlight.States;

namespace Porchlight.Workbench;

// Recording a won game: one level, started from the hub of a new profile exactly as the journey starts a replay.
sealed partial class Journey
{
    static readonly string[] lossScreens = [nameof(OutOfMovesState), nameof(DontGiveUpState), nameof(RetryState)];

    /// <summary>Plays a level once with the automatic player, and answers the game if it was won. It needs fresh statics.</summary>
    public static RecordedGame? Record(int level, int seed)
    {
        var game = TestGame.InRoom(0, new() { Seed = seed, GivesLessons = true });
        game.FrameSeconds = FrameSeconds;
        Manager.Get<MinigameManager>().currentLevel = level;
        game.Hub.RefreshNextLevel();
        return new Journey(new(seed, null, ""), game).RecordLevel(level, seed);
    }

    RecordedGame? RecordLevel(int level, int seed)
    {
        (attempt, armedSeed) = ((level, false), seed);
        StartLevel("PlayButton/Play");
        while (game.TopScreen is var top && !lossScreens.Contains(top))
        {
            switch (top)
            {
                case nameof(MinigameWin): return new(level, LevelDesign.selected!.fileName, seed, [.. MovesMade]);
                case nameof(Minigame): PlayOn(); break;
                case nameof(PassiveBoostersPopup): StartLevel("PassiveBoosters/Play"); break;
                default: game.Frames(); break;
            }

            ThrowIfFaulted();
            if (Now > TestGame.Patience * 60)
                throw Fault($"Level {level} did not end.");
        }

        return null;
    }
}

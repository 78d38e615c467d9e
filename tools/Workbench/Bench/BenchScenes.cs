using SkiaSharp;

namespace Porchlight.Workbench;

/// <summary>The scenes that the benchmark draws in its window, each in a game of its own. Every frame advances the game by 1/60 s.</summary>
static class BenchScenes
{
    const int WarmUpFrames = 120;
    const int MostCascadeFrames = 60 * 60;
    const int Moves = 20;
    const int Unreachable = 999;

    static readonly (int, int) bomb = (3, 4);
    static readonly (int, int) partner = (4, 4);

    public static string[] Names => ["board", "cascade", "room", "shop"];

    /// <summary>Measures one scene, and writes the stages of its frames to a file if one is named. It needs fresh statics.</summary>
    public static SceneFigures Measure(string name, int frames, string? trace = null)
    {
        using var window = new BenchWindow();
        var (game, steps) = Scene(name, frames);
        game.Window = window;
        game.Frames(WarmUpFrames);
        return window.Record(steps.Frames, steps.Run, trace);
    }

    /// <summary>
    /// The scene's floor: the same frames played again, their drawing recorded as pictures, and the pictures then drawn in a window
    /// with the game standing still, warm-up first, as the scene was. It needs fresh statics.
    /// </summary>
    public static SceneFigures MeasureFloor(string name, int frames)
    {
        using var window = new BenchWindow();
        using var recorded = new RecordedFrames();
        var (game, steps) = Scene(name, frames);
        game.Window = recorded;
        game.Frames(WarmUpFrames);
        var warmedUp = recorded.Pictures.Count;
        steps.Run();
        game.Window = null;

        for (var i = 0; i < warmedUp; i++)
            Replay(window, recorded.Pictures[i]);
        var measured = Math.Min(recorded.Pictures.Count - warmedUp, steps.Frames);
        var next = warmedUp;
        return window.Record(measured, shown => Replay(shown, recorded.Pictures[next++]));
    }

    static void Replay(BenchWindow window, SKPicture picture)
    {
        window.BeginFrame();
        window.Paint((canvas, _, _) => canvas.DrawPicture(picture));
        window.EndFrame();
    }

    static (TestGame Game, (int Frames, Action Run) Steps) Scene(string name, int frames)
    {
        if (name == "cascade")
            return Cascade();
        var game = name switch
        {
            "board" => TestGame.InLevel(1),
            "room" => TestGame.InRoom(),
            "shop" => TestGame.InRoom().OpenShop(),
            _ => throw new ArgumentException($"There is no scene \"{name}\".", nameof(name)),
        };
        return (game, (frames, () => game.Frames(frames)));
    }

    // The first mix of the game's run: whatever it has not drawn or compiled before costs its frames here.
    static (TestGame, (int, Action)) Cascade()
    {
        var game = TestGame.InLevel(BlastRange.With("@@", 9).Refilled().Moves(Moves).Goal("ColorCollectionGoal", ("count", 1), ("count_0", Unreachable)));
        return (game, (MostCascadeFrames, () => game.Drag(bomb, partner).UntilSettled()));
    }
}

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
        return name switch
        {
            "board" => AtRest(TestGame.InLevel(1), window, frames, trace),
            "cascade" => Cascade(window, trace),
            "room" => AtRest(TestGame.InRoom(), window, frames, trace),
            "shop" => AtRest(TestGame.InRoom().OpenShop(), window, frames, trace),
            _ => throw new ArgumentException($"There is no scene \"{name}\".", nameof(name)),
        };
    }

    /// <summary>The floor, drawn in the same window as the scenes.</summary>
    public static SceneFigures MeasureFloor(int frames)
    {
        using var window = new BenchWindow();
        using var floor = new Floor();
        for (var i = 0; i < WarmUpFrames; i++)
            DrawFloor(window, floor);
        return window.Record(frames, shown => DrawFloor(shown, floor));
    }

    static void DrawFloor(BenchWindow window, Floor floor)
    {
        window.BeginFrame();
        window.Paint(floor.Draw);
        window.EndFrame();
    }

    static SceneFigures AtRest(TestGame game, BenchWindow window, int frames, string? trace)
    {
        game.Window = window;
        game.Frames(WarmUpFrames);
        return window.Record(frames, () => game.Frames(frames), trace);
    }

    // The first mix of the game's run: whatever it has not drawn or compiled before costs its frames here.
    static SceneFigures Cascade(BenchWindow window, string? trace)
    {
        var game = TestGame.InLevel(BlastRange.With("@@", 9).Refilled().Moves(Moves).Goal("ColorCollectionGoal", ("count", 1), ("count_0", Unreachable)));
        game.Window = window;
        game.Frames(WarmUpFrames);
        return window.Record(MostCascadeFrames, () => game.Drag(bomb, partner).UntilSettled(), trace);
    }
}

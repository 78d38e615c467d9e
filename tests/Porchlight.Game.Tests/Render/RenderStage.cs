namespace Porchlight.Tests.RenderTests;

/// <summary>The board's scene with its real templates, and no level in it.</summary>
static class RenderStage
{
    public static TestGame Open()
    {
        var game = TestGame.Install();
        foreach (var root in Match3Scene.Build())
            root.Spawn();
        return game;
    }

    public static List<Int2> Cells(string cells) => [.. cells.Split(' ').Select(cell => new Int2(cell[0] - '0', cell[1] - '0'))];
}

/*
 * Checks how the camera frames a board: its size for a board and screen shape, its glide after a
 * moving window, and its fit into a FieldArea. The sums use cells of 0.7 units.
 */
namespace Porchlight.Tests.RenderTests;

public class CameraTests
{
    /// <summary>
    /// Eleven rows are 7.7 units high; half of that and a tenth more is 4.235. The same sum gives
    /// 1.155 for three rows, far below the 2.85 expected, so small boards are not enlarged without
    /// limit.
    /// </summary>
    [GameTheory]
    [InlineData(3, 3, 16f / 9, 2.85f)]
    [InlineData(9, 11, 21f / 9, 4.235f)]
    [InlineData(9, 11, 4f / 3, 4.235f / 0.75f)]
    public void Both_cameras_are_sized_to_the_board(int width, int height, float aspect, float size)
    {
        TestGame.Start(new() { Aspect = aspect }).StartBoard(Board(width, height));
        GameCamera.main.GetValidPosition(LevelDesign.selected);
        Assert.Equal(size, GameCamera.camera.Size, 0.001f);
        Assert.Equal(size, GameCamera.main.fxCamera.Size, 0.001f);
    }

    [GameFact]
    public void The_view_glides_after_the_window_of_a_deep_level()
    {
        var game = TestGame.OnBoard(Board(6, 6));
        SessionInfo.current.design.deep = true;
        var rig = GameCamera.main.Owner.Parent!;
        SessionInfo.current.activeArea.position.y = 8;
        var start = rig.Position = GameCamera.main.GetValidPosition(LevelDesign.selected);
        Assert.Equal((8 + 3) * 0.7f, start.Y, 0.001f);

        SessionInfo.current.activeArea.position.y = 2;
        GameCamera.main.ShowField();
        game.Seconds(1.0 / 3);
        // The window moves down 6 cells, and after a third of a second the view is about halfway,
        // 2.1 units below its start at 7.7.
        Assert.Equal(start.Y - 3 * 0.7f, rig.Position.Y, 0.15f);
        game.Seconds(1);
        Assert.Equal(0, Vector3.Distance(start with { Y = (2 + 3) * 0.7f }, rig.Position), 0.001f);
    }

    [GameFact]
    public void The_field_area_waits_for_a_level_and_then_frames_its_board()
    {
        var game = TestGame.Start().LoadBoardScene();
        var area = new SceneObject("Area").At(0, 0).With(new FieldArea());
        (area.Rect.Size, area.Rect.Position) = (new(600, 900), new(200, 0));
        new SceneObject("Screen").Change(screen => screen.Rect.Size = Screen.Size).Containing(area).Spawn();

        game.StartBoard(Board(6, 6)).UntilSettled();
        GameCamera.main.OnScreenResize();
        // Six cells across 600 points make 100 each, so the first cell's middle lies 250 left of
        // and below the area's middle, at (910, 290).
        Assert.Equal(0, Vector2.Distance(new(960 + 200 - 250, 540 - 250), game.PointOf((0, 0))), 0.1f);
    }

    static TextBoard Board(int width, int height) =>
        new(string.Join('\n', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat('?', width)), height)));
}

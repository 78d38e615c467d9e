/*
 * Checks camera shakes and line meshes by running game time and looking at the result. The shake
 * tests let a second shake begin before the first is over, then compare the camera's position with
 * the one it started from. The line test builds a mesh from zigzag points and counts its triangle
 * indices.
 */
namespace Porchlight.Tests.RenderTests;

public class MotionTests
{
    [GameTheory]
    [InlineData(true), InlineData(false)]
    public void Overlapping_shakes_move_the_board_s_camera_and_leave_it_where_it_was(bool fades)
    {
        var game = TestGame.Start().LoadBoardScene();
        var camera = GameCamera.camera.Owner;
        var home = camera.Position;

        // The delays of 0.2 and 0.3 leave both shakes waiting at 0.15 seconds, so the camera must
        // not have moved at the first check.
        PerlinShake.get.ActivateShake(0.5f, 0.2f, 10, delay: 0.2f, fades);
        PerlinShake.get.ActivateShake(0.5f, 0.2f, 10, delay: 0.3f, fades);
        game.Seconds(0.15);
        Assert.Equal(home, camera.Position);
        game.Until(() => Vector3.Distance(home, camera.Position) > 0.05f, seconds: 0.3).Seconds(1);

        Assert.Equal(0, Vector3.Distance(home, camera.Position), tolerance: 1e-4f);
    }

    [GameFact]
    public void A_shake_that_interrupts_another_still_puts_the_camera_back()
    {
        var camera = new SceneObject("Camera").Tagged(Camera.MainTag).With(new Camera()).At(5, 5).Spawn();
        var shake = camera.Add<RandomShake>();

        shake.PlayShake();
        TestRun.Seconds(0.2f);
        // The shake swings the camera about zero, not about its place at x = 5. A second shake
        // that took this position for home would leave the camera near the origin.
        Assert.InRange(camera.Position.X, -shake.magnitude, shake.magnitude);
        shake.PlayShake();
        TestRun.Seconds(1);

        Assert.Equal(new Vector3(5, 5, 0), camera.Position);
    }

    /// <summary>
    /// Three open points make two segments, and smoothing of 4 cuts them into 8 quads; closing the
    /// loop adds a segment. Four brick segments give 2 quads, and a single point gives none.
    /// </summary>
    [GameTheory]
    [InlineData(Line.ConnectionType.Thread, 1, false, 0, 0), InlineData(Line.ConnectionType.Thread, 3, true, 0, 3)]
    [InlineData(Line.ConnectionType.Thread, 3, false, 4, 8), InlineData(Line.ConnectionType.Chain, 5, true, 0, 5)]
    [InlineData(Line.ConnectionType.Brick, 5, false, 0, 2)]
    public void A_line_has_a_quad_for_each_piece(Line.ConnectionType type, int points, bool loop, int smooth, int quads)
    {
        var line = SceneObject.Create("Line").With(new MeshRenderer()).Add(new Line { type = type, loop = loop, smooth = smooth });
        for (var i = 0; i < points; i++)
            line.AddPoint(new(i, i % 2));
        TestRun.Seconds(0.1f);

        Assert.Equal(quads * 6, line.mesh.Triangles.Length);
        Assert.All(line.mesh.Vertices, vertex => Assert.True(float.IsFinite(vertex.Length())));
    }
}

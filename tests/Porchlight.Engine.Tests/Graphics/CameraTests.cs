/*
 * Checks what cameras show and how they convert between world, screen and window. A Stage made for
 * the test supplies the main camera, and its Expect draws a new frame before reading colours, so a
 * changed property is tested by the next Expect. Expect's places are fixed at 100 screen pixels a
 * unit from the middle, whatever the camera's position, angle or size.
 */
using static Porchlight.Tests.GraphicsTests.Stage;

namespace Porchlight.Tests.GraphicsTests;

public class CameraTests
{
    readonly Stage stage = new();

    [GameFact]
    public void Conversions_agree_with_each_other_and_with_what_is_drawn()
    {
        // Size is half the visible height, so 1080 / 5.4 gives 200 pixels a unit. Turned by 90
        // degrees, the camera sees the point one unit above it as one unit to its right: 960 + 200
        // = 1160, or 2 in Expect's units. The 10 is the distance from z = -10 to the square at 0.
        var camera = stage.Camera;
        (camera.Owner.Position, camera.Owner.LocalAngle, camera.Size) = (new(3, 1, -10), 90, 2.7f);
        var point = Square(Red).Owner.At(3, 2).Position;

        stage.Expect((2, 0, Red));
        Assert.Equal(0, Vector3.Distance(new(1160, 540, 10), camera.WorldToScreen(point)), tolerance: 0.01f);
        Assert.Equal(0, Vector3.Distance(point, camera.ScreenToWorld(new Vector3(1160, 540, 10))), tolerance: 0.01f);
    }

    [GameFact]
    public void Cameras_stack_by_depth_and_choose_by_layer_and_planes()
    {
        stage.Camera.LayerMask = Camera.MaskOf(0);
        // The greater Depth is drawn later, so red covers green in spite of green's higher sorting
        // order.
        var board = SceneObject.Create("board").Add(new Camera { Depth = 1, LayerMask = Camera.MaskOf(13) });
        Square(Red).Owner.Layer = 13;
        Square(Green, order: 5);
        stage.Expect((0, 0, Red));

        board.Depth = -1;
        stage.Expect((0, 0, Green));
        // The green square is at distance 0 from the camera, so a near plane of 0.3 cuts it off.
        // Red shows because this camera does not wipe what the board camera drew before it, until
        // SolidColor makes it do so.
        stage.Camera.Near = 0.3f;
        stage.Expect((0, 0, Red));
        (stage.Camera.ClearMode, stage.Camera.Background) = (ClearMode.SolidColor, Blue);
        stage.Expect((0, 0, Blue));
    }

    [GameFact]
    public void A_negative_far_plane_keeps_the_targets_last_image()
    {
        var target = new RenderTarget(Screen.Width, Screen.Height);
        var filming = new Camera { Depth = 1, LayerMask = Camera.MaskOf(1), Target = target, ClearMode = ClearMode.SolidColor };
        SceneObject.Create("filming").Add(filming);
        stage.Camera.LayerMask = Camera.MaskOf(0);
        var actor = Square(Red);
        actor.Owner.At(0, 2).OnLayer(1);
        Show(target.Sprite);
        stage.Expect((0, 2, Red), (0, -2, Color.Black));

        (filming.Far, actor.Color) = (-1, Green);
        // The actor is green by now and the camera has a solid clear colour, so red proves that
        // the target was neither cleared nor redrawn.
        stage.Expect((0, 2, Red));
        filming.Far = 10;
        stage.Expect((0, 2, Green));
    }

    [GameFact]
    public void A_clip_keeps_what_a_camera_draws_inside_its_part_of_the_world()
    {
        var sheet = Square(Red);
        sheet.Owner.Scaled(100);
        stage.Camera.Clip = Rect.Between(new(-1, -1), new(1, 3));
        stage.Expect((0, 0, Red), (0, 2, Red), (2, 0, Color.Black), (0, -2, Color.Black), (-2, 2, Color.Black));

        sheet.IgnoresClip = true;
        stage.Expect((2, 0, Red), (0, -2, Red));
        (sheet.IgnoresClip, stage.Camera.Clip) = (false, null);
        stage.Expect((2, 0, Red), (0, -2, Red));
    }

    [GameFact]
    public void A_window_of_another_shape_gets_bars_of_the_frame_dimmed()
    {
        Square(Red).Owner.Scaled(100);
        // A 16:9 frame in a 160 by 160 window is 90 rows high, leaving bars of 35: rows 35 to 124
        // hold the frame, and 34 and 125 are the nearest bar rows.
        var shot = Texture.Decode(Display.Screenshot(160, 160))!;

        Assert.Equal([Red, Red], [.. new[] { 35, 124 }.Select(y => shot.GetPixel(80, y))]);
        foreach (var y in new[] { 0, 34, 125, 159 })
        {
            var bar = shot.GetPixel(80, y);
            Assert.True(bar.R is > 0.15f and < 0.7f, $"{y}: {bar}");
            Assert.InRange(bar.G + bar.B, 0, 0.05f);
        }

        // Window y runs down and screen y runs up, so the frame's top right corner is (1920,
        // 1080).
        Assert.Equal(new(1920, 1080), Display.WindowToScreen(new(160, 35), 160, 160));
    }

    [GameFact]
    public void A_point_query_finds_the_nearest_running_box()
    {
        var far = SceneObject.Create("far").Add(new BoxCollider { Size = new(4) });
        // The turn carries the offset (1, 0) round to (0, 1), so the box is hit there and missed
        // at (1, 0).
        var near = SceneObject.Create("near").Turned(90).OnLayer(3).Add(new BoxCollider { Offset = new(1, 0) });
        near.Owner.LocalPosition = new(0, 0, -1);

        Assert.Same(near, BoxCollider.At(new(0, 1)));
        Assert.Equal([near, far], BoxCollider.AllAt(new(0, 1)));
        Assert.Same(far, BoxCollider.At(new(1, 0)));
        Assert.Same(far, BoxCollider.At(new(0, 1), Camera.MaskOf(0)));

        far.Enabled = false;
        // Scaled to zero, the box shrinks onto the very point asked for and must still not be
        // found.
        near.Owner.Scaled(0);
        Assert.Null(BoxCollider.At(Vector2.Zero));
    }
}

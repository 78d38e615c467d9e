/*
 * Tests where rows, columns, grids and canvases put their children. Positions are centres measured
 * from the parent's centre, with y upwards, so the expected numbers follow from sizes, gaps and
 * padding. Where a test changes something after Show, it runs TestRun.Frames before it measures
 * again.
 */
using static Porchlight.Tests.WidgetsTests.Stage;

namespace Porchlight.Tests.WidgetsTests;

public class LayoutTests
{
    [GameFact]
    public void A_row_skips_inactive_and_ignored_children_and_shares_out_spare_room()
    {
        Show(Box(500, 100, new RowLayout { Gap = 10, Padding = new(20), Alignment = Alignment.Top }).Containing(
            Box(100, 40).Out(out var first),
            Box(70, 70).Inactive(),
            Box(70, 70, new LayoutElement { IsIgnored = true }).Out(out var ignored),
            Box(5, 20, new LayoutElement { Flex = 1 }).Out(out var flexible)));
        TestRun.Frames(3);

        // Padding leaves 460 of the width. The first box takes 100 and one gap 10, so the flexible
        // box gets 350, with its centre at -250 + 20 + 100 + 10 + 175 = 55. The inactive and
        // ignored boxes cost neither room nor a gap.
        Assert.Equal(new(-180, 10, 0), first.LocalPosition);
        Assert.Equal(new(55, 20, 0), flexible.LocalPosition);
        Assert.Equal(350, flexible.Rect.Width);
        Assert.Equal(Vector3.Zero, ignored.LocalPosition);
    }

    [GameFact]
    public void A_fitted_column_grows_with_the_wrapped_text_in_it_within_one_frame()
    {
        var label = new Label { Text = "Hello" };
        Show(Box(300, 0, new ColumnLayout { Gap = 10, StretchesAcross = true }, new SizeFitter { FitsHeight = true }).Out(out var column)
            .Containing(Box(10, 50), Box(10, 10, label, new SizeFitter { FitsHeight = true })));
        Assert.Equal(108, column.Rect.Height, 0.01f);

        label.Text = "The porch needs a coat of paint";
        TestRun.Frames();

        Assert.Equal((3, label.FontSize), (label.LineCount, label.FittedFontSize));
        // 50 + 10 + three lines of 48 = 204, where one line gave 108. The box grew, so the font
        // had no need to shrink.
        Assert.Equal(204, column.Rect.Height, 0.01f);
    }

    [GameFact]
    public void A_grid_wraps_at_its_width_and_centres_the_last_row()
    {
        Show(Box(320, 0, new GridLayout { Gap = new(10) }, new SizeFitter { FitsHeight = true }).Out(out var grid)
            .Containing(Enumerable.Range(0, 4).Select(_ => Box(1, 1))));

        // Three cells of 100 and two gaps of 10 fill 320 exactly, so the fourth wraps. Two rows
        // are 210 high, with centres at 55 and -55.
        Assert.Equal([new(-110, 55), new(0, 55), new(110, 55), new(0, -55)], grid.Children.Select(cell => cell.LocalPosition.XY()));
    }

    [GameFact]
    public void An_overlay_shares_the_world_of_its_camera_on_any_screen()
    {
        Screen.FixAspect(4f / 3);
        // Stands away from the origin, so a canvas that ignored its camera's position would be out
        // of place.
        var camera = new SceneObject("camera").At(30, 7).Spawn().Add(new Camera { Size = 2 });
        var bound = new SceneObject("bound").With(new Canvas { Mode = CanvasMode.Camera, Camera = camera }).Spawn();
        var overlay = new SceneObject("overlay").With(new Canvas { Camera = camera }).Spawn();
        var carried = Box(50, 50, new Image()).At(400, 200).Spawn(bound);

        carried.SetParent(overlay);

        Assert.Equal(new(1920, 1440), overlay.Rect.Size);
        Assert.Equal(1, carried.LocalScale.X, 0.001f);
        Assert.Same(carried, Pointer.RayCast(Point(300, 150))?.Owner);
    }
}

/*
 * Gives widget tests boxes, a live canvas and a simulated pointer. A test builds objects with Box
 * and hands them to Show before it uses the pointer. The pointer methods report input and then run
 * frames, so that the widgets have handled one step before the next arrives.
 */
namespace Porchlight.Tests.WidgetsTests;

/// <summary>Builds small canvases and works the pointer on them. Points are measured from the middle of the screen.</summary>
static class Stage
{
    public static SceneObject Box(float width, float height, params Component[] components) =>
        new SceneObject("box").With(components).Change(box => box.Rect.Size = new(width, height));

    public static SceneObject Show(params SceneObject[] widgets)
    {
        var canvas = new SceneObject("canvas").With(new Canvas()).Containing(widgets).Spawn();
        TestRun.Frames();
        return canvas;
    }

    public static Vector2 Point(float x, float y) => Screen.Size / 2 + new Vector2(x, y);

    public static void MoveTo(float x, float y)
    {
        Input.ReportPointerMove(Point(x, y));
        TestRun.Frames();
    }

    public static void Hold(bool down)
    {
        Input.ReportPointerButton(down);
        TestRun.Frames();
    }

    /// <summary>
    /// A drag of no distance: the moves between press and release repeat the same point.
    /// </summary>
    public static void Click(float x, float y) => Drag(x, y, 0, 0);

    public static void Drag(float x, float y, float byX, float byY)
    {
        MoveTo(x, y);
        Hold(true);
        // The way is covered in fifths, so a byX of -400 moves 80 at a time and ends exactly at x
        // + byX before the release.
        for (var step = 1; step <= 5; step++)
            MoveTo(x + byX * step / 5, y + byY * step / 5);
        Hold(false);
    }
}

/*
 * Feeds pointer, wheel, key and text input to the game: each step reports a change to Input and
 * then runs Frames, so that the game can react before the next one, and gestures are chains of
 * such steps.
 */
namespace Porchlight.Headless;

public sealed partial class TestGame
{
    const int DragFrames = 8;

    /// <summary>Moves the pointer to a point of the screen.</summary>
    public TestGame MoveTo(Vector2 point)
    {
        Input.ReportPointerMove(point);
        return Frames();
    }

    public TestGame PointerDown() => SetPointerButton(true);

    public TestGame PointerUp() => SetPointerButton(false);

    public TestGame Click(Vector2 point) => MoveTo(point).PointerDown().PointerUp();

    public TestGame Drag(Vector2 from, Vector2 to, int frames = DragFrames)
    {
        MoveTo(from).PointerDown();
        // With 8 frames the pointer goes to 1/8, 2/8 and on to 8/8, the target, before the
        // release; without the cast, integer division would hold it at the start until the last
        // step.
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        return PointerUp();
    }

    /// <summary>Turns the wheel where the pointer is; positive is away from the player.</summary>
    public TestGame Scroll(float notches)
    {
        Input.ReportWheel(new(0, notches));
        return Frames();
    }

    public TestGame Press(Key key)
    {
        Input.ReportKey(key, down: true);
        // Keeps the key down across a frame, or press and release would arrive together.
        Frames();
        Input.ReportKey(key, down: false);
        return Frames();
    }

    public TestGame Back() => Press(Key.Escape);

    public TestGame Type(string text)
    {
        // The whole text goes in as one report, without key presses.
        Input.ReportText(text);
        return Frames();
    }

    TestGame SetPointerButton(bool down)
    {
        Input.ReportPointerButton(down);
        return Frames();
    }
}

/*
 * Queues what is reported about pointer and keys, and turns it into the state that Input shows for
 * one frame. The Report methods only enqueue; BeginFrame clears what lasts a single frame, then
 * applies reports in order until the pointer is pressed or released. Whatever is left stays queued
 * for the next call.
 */
namespace Porchlight.Engine;

public static partial class Input
{
    static readonly Queue<Report> reports = [];

    enum ReportKind { Move, Button, Wheel, Key, Text }

    public static void ReportPointerMove(Vector2 position) => reports.Enqueue(new(ReportKind.Move, position));

    public static void ReportPointerButton(bool down) => reports.Enqueue(new(ReportKind.Button, Down: down));

    public static void ReportWheel(Vector2 notches) => reports.Enqueue(new(ReportKind.Wheel, notches));

    public static void ReportKey(Key key, bool down) => reports.Enqueue(new(ReportKind.Key, Key: key, Down: down));

    public static void ReportText(string text) => reports.Enqueue(new(ReportKind.Text, Text: text));

    internal static void BeginFrame()
    {
        ForgetLastFrame();

        // What follows a press or release waits for the next frame, so that even the quickest click is seen where it happened.
        var start = PointerPosition;
        while (!PointerPressed && !PointerReleased && reports.TryPeek(out var report) && !WouldHideDrag(report, start))
            Apply(reports.Dequeue());
        PointerDelta = PointerPosition - start;
    }

    /// <summary>
    /// A held pointer that moves from (0, 0) to (5, 0) and lifts shows the move in this frame and
    /// the release in the next, which starts at (5, 0) and so lets the button through.
    /// </summary>
    static bool WouldHideDrag(Report report, Vector2 start) => report.Kind == ReportKind.Button && PointerHeld && PointerPosition != start;

    static void ForgetLastFrame()
    {
        PointerPressed = PointerReleased = false;
        Wheel = default;
        TypedText = "";
        pressed.Clear();
        strokes.Clear();
    }

    static void Apply(Report report)
    {
        switch (report.Kind)
        {
            case ReportKind.Move:
                PointerPosition = report.Vector;
                break;
            // A report that repeats the current state matches no case and is dropped, so it does
            // not end the frame's reports.
            case ReportKind.Button when report.Down != PointerHeld:
                (PointerHeld, PointerPressed, PointerReleased) = (report.Down, report.Down, !report.Down);
                break;
            case ReportKind.Wheel:
                Wheel += report.Vector;
                break;
            case ReportKind.Key when report.Down:
                strokes.Add(report.Key);
                Hold(report.Key);
                if (IsControlSide(report.Key))
                    Hold(Key.Control);
                break;
            case ReportKind.Key:
                // A key tapped within one frame is no longer held but stays in pressed, so
                // WasPressed still sees it.
                held.Remove(report.Key);
                // With both sides down, lifting one keeps Control held.
                if (IsControlSide(report.Key) && !held.Contains(Key.LeftControl) && !held.Contains(Key.RightControl))
                    held.Remove(Key.Control);
                break;
            case ReportKind.Text:
                TypedText += report.Text;
                break;
        }
    }

    static void Hold(Key key)
    {
        // Add returns false for a key already held, so a repeat counts as a stroke but not as a
        // press.
        if (held.Add(key))
            pressed.Add(key);
    }

    static bool IsControlSide(Key key) => key is Key.LeftControl or Key.RightControl;

    readonly record struct Report(ReportKind Kind, Vector2 Vector = default, Key Key = default, bool Down = false, string Text = "");
}

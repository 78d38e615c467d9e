/*
 * Puts the selector and the debug log panel on the overlay canvas, and keeps the selector at hand
 * for OverlayManager, which finds this component next to the canvas.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>Marks the canvas that is drawn over every screen.</summary>
public sealed class Overlay : Component
{
    public required SelectUIElement selector;

    public static SceneObject Furnish(SceneObject canvas) =>
        canvas.Containing(Selector().Out(out SelectUIElement selector), DebugLogPanel.Build()).With(new Overlay { selector = selector });

    /// <summary>
    /// Starts inactive, as its dim cover spans the screen; SelectUIElement switches it on and off.
    /// </summary>
    static SceneObject Selector() => Cover("Selector", Palette.Dim)
        .Containing(
            Box("Shine", 0, 0, Sunburst(460), Glitter.Twinkling(new(320, 180))).Out(out var shine),
            Picture("ui/hand", 160, 180).Named("Hand").Turned(-50).Out(out var hand))
        .With(new SelectUIElement { particleSystem = shine, hand = hand })
        .Inactive();
}

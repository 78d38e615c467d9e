namespace Porchlight.KvoCommon.Crosspromo;

/// <summary>Places widgets by fractions of the screen.</summary>
public static class UIUtils
{
    public static Vector2 GetPercentPosOnScreen(SceneObject widget) => Canvas.ScreenCenterOf(widget) / Screen.Size;

    /// <summary>Anchors a widget at a place, and nudges it, one edge a try, until all of it shows.</summary>
    public static void FitOnScreen(SceneObject widget, Vector2 place, int tries, float step)
    {
        if (widget.FindInParents<Canvas>() is not { } canvas)
            return;

        for (var i = 0; i < tries; i++)
        {
            (widget.Rect.AnchorMin, widget.Rect.AnchorMax, widget.Rect.Position) = (place, place, Vector2.Zero);
            var nudge = NudgeFor(canvas.WorldToScreen(widget.Rect.World.Min.WithZ()), canvas.WorldToScreen(widget.Rect.World.Max.WithZ()));
            if (nudge == Vector2.Zero)
                return;
            place += nudge * step;
        }
    }

    static Vector2 NudgeFor(Vector2 min, Vector2 max) =>
        min.X < 0 ? Vector2.UnitX
        : min.Y < 0 ? Vector2.UnitY
        : max.X >= Screen.Width ? -Vector2.UnitX
        : max.Y >= Screen.Height ? -Vector2.UnitY
        : Vector2.Zero;
}

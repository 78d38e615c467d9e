/*
 * Starts a prepared flight and keeps its end on target. Init places the markers, head and trail,
 * then enables the spline walker, whose completion runs the caller's callback. If a target object
 * was given, OnUpdate moves the end marker after it.
 */
namespace Porchlight.Ui;

/// <summary>One picture that flies along a curve and draws a trail.</summary>
public sealed class FlyingObjectGen : Component
{
    public required Trail trail;

    /// <summary>Carries an image and a spline walker.</summary>
    public required SceneObject head;

    /// <summary>The start and the end of the curve.</summary>
    public required ObjectList list;

    SceneObject? followed;

    public void Init(Sprite? sprite, Color color, Vector3 posStart, Vector3 posStop, Action? onFinish)
    {
        var image = head.Require<Image>();
        (image.Sprite, image.Enabled) = (sprite, true);
        (list.list[0].Position, list.list[1].Position) = (posStart, posStop);
        // Both are moved before the trail is cleared, so that no streak is left from their former
        // place.
        head.Position = trail.Owner.Position = posStart;
        // Takes the caller's colour but keeps the opacity that the trail was built with.
        trail.StartColor = color with { A = trail.StartColor.A };
        trail.Clear();

        var walker = head.Require<SplineWalker>();
        if (onFinish is not null)
            walker.Completed.Add(onFinish);
        walker.Enabled = true;
    }

    public void Init(Sprite? sprite, Color color, Vector3 start, SceneObject stop, Action? onFinish)
    {
        Init(sprite, color, start, stop.Position, onFinish);
        KeepStopPosition(stop);
    }

    public void KeepStopPosition(SceneObject end) => followed = end;

    /// <summary>
    /// Despite its name, speed is the length of the fade in seconds.
    /// </summary>
    public void FadeHead(bool enable, float speed, Action? onFinish = null) =>
        FloatAnimator.Fade(head.Require<Image>(), enable ? 0 : 1, enable ? 1 : 0, speed, onFinish);

    protected override void OnUpdate()
    {
        // Once the target is gone, the end marker stays where it last was.
        if (followed.Exists())
            list.list[1].Position = followed.Position;
    }
}

/*
 * Each late update asks the base class for the progress and, if it has changed, writes the blended
 * pose to the object. The start and end poses can also be shown directly, or captured from the
 * object as it stands. The channel switches govern both directions, so a channel that is off is
 * neither written nor captured.
 */
namespace Porchlight.Render;

/// <summary>Blends its object from one pose to another as it moves up the screen. Only the chosen channels change.</summary>
public sealed class ParallaxTweenAnimator : Parallax
{
    public bool position, rotation, scale, color;
    public Vector3 startPosition, endPosition;
    public float startRotation, endRotation;
    public Vector3 startScale = Vector3.One, endScale = Vector3.One;
    public Color startColor = Color.White, endColor = Color.White;

    /// <summary>
    /// Null until the first pose, so that one is applied whatever the progress.
    /// </summary>
    float? lastTime;

    SpriteRenderer? spriteRenderer => field ??= Owner.Find<SpriteRenderer>();

    public void SetStart() => Pose(0);

    public void SetEnd() => Pose(1);

    public void GetStartFromCurrent() => Capture(ref startPosition, ref startRotation, ref startScale);

    public void GetEndFromCurrent() => Capture(ref endPosition, ref endRotation, ref endScale);

    public void Inverse()
    {
        (startPosition, endPosition) = (endPosition, startPosition);
        (startRotation, endRotation) = (endRotation, startRotation);
        (startScale, endScale) = (endScale, startScale);
    }

    protected override void OnLateUpdate()
    {
        // Without a camera there is no progress, and the object keeps its pose.
        if (Progress() is not { } progress || progress == lastTime)
            return;
        lastTime = progress;
        Pose(progress);
    }

    void Pose(float progress)
    {
        if (position)
            Owner.LocalPosition = Vector3.Lerp(startPosition, endPosition, progress);
        if (rotation)
            Owner.LocalAngle = startRotation + FloatMath.DeltaAngle(startRotation, endRotation) * progress;
        if (scale)
            Owner.LocalScale = Vector3.Lerp(startScale, endScale, progress);
        if (color)
            spriteRenderer?.Color = Color.Lerp(startColor, endColor, progress);
    }

    void Capture(ref Vector3 place, ref float angle, ref Vector3 size)
    {
        place = position ? Owner.LocalPosition : place;
        angle = rotation ? Owner.LocalAngle : angle;
        size = scale ? Owner.LocalScale : size;
    }
}

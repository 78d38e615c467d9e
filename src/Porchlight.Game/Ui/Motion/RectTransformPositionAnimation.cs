/*
 * Flies a picture from a point in the world to an interface element, then destroys it and reports
 * back. SpawnPickup builds the picture, places it and calls Init, which fixes both ends of the
 * path in screen points. Each frame then derives position and size from the elapsed share of
 * travelTime, converting back to canvas space only when writing the position.
 */
namespace Porchlight.Ui;

/// <summary>A picture that pops up on the main canvas and arcs to a piece of the interface. It works in points of the screen.</summary>
public sealed class RectTransformPositionAnimation : Component
{
    public float travelTime = 1.5f;

    Canvas canvas = null!;
    Vector2 start;
    Vector2 target;
    float middleY;
    float targetScale = 1;
    float timer;
    Action? onFinish;

    public static RectTransformPositionAnimation SpawnPickup(
        Vector3 startPosition, SceneObject target, Sprite sprite, Action<Image>? imageInit, float travelTime, bool under, float scale,
        Action? onFinish)
    {
        var canvas = Manager.Get<CanvasManager>().canvas;
        // Half of the final scale, which is what SizeAt gives at progress 0, so the first pose
        // brings no jump in size.
        var pickup = Kit.Box("pickup", sprite.Size.X, sprite.Size.Y).Scaled(scale / 2).Spawn(canvas.Owner);
        if (under)
            pickup.MoveToBack();
        // The start is taken as a point seen by the main camera, or as one on the canvas if there
        // is no camera. Init reads this position as the start of the path, so it has to be set
        // before.
        pickup.Position = canvas.ScreenToWorld(Camera.Main?.WorldToScreen(startPosition).XY() ?? canvas.WorldToScreen(startPosition));
        var image = pickup.Add(new Image { Sprite = sprite, IsRayTarget = false });
        imageInit?.Invoke(image);

        var flight = pickup.Add(new RectTransformPositionAnimation { travelTime = travelTime });
        flight.Init(target, scale, onFinish);
        return flight;
    }

    public void Init(SceneObject targetObject, float targetScale, Action? onFinish)
    {
        (this.targetScale, this.onFinish, timer) = (targetScale, onFinish, 0);
        canvas = Manager.Get<CanvasManager>().canvas;
        start = canvas.WorldToScreen(Owner.Position);

        // Half the target's size in screen points: a width of 200 at a scale factor of 0.5 gives
        // 50.
        var reach = targetObject.Rect.Size * canvas.ScaleFactor / 2;
        target = Canvas.ScreenCenterOf(targetObject) + new Vector2(Chance.Particles.Range(0, reach.X), reach.Y);
        middleY = target.Y + Chance.Particles.Range(80f, 180f);
    }

    protected override void OnUpdate()
    {
        Pose(timer / travelTime);
        timer += Clock.DeltaTime;
        if (timer < travelTime)
            return;
        // The picture is already marked for destruction when the callback runs.
        Owner.Destroy();
        onFinish?.Invoke();
    }

    /// <summary>
    /// Grows from half to full size in the first half, holds until 0.7, then shrinks back to half.
    /// </summary>
    static float SizeAt(float progress) => progress switch
    {
        < 0.5f => Easing.Ease(EaseType.OutCubic, 0.5f, 1, 2 * progress),
        < 0.7f => 1,
        _ => Easing.Ease(EaseType.InExpo, 1, 0.5f, (progress - 0.7f) / 0.3f),
    };

    void Pose(float progress)
    {
        var x = Easing.Ease(EaseType.InQuart, start.X, target.X, progress);
        // The height heads for an aim that itself moves from middleY to the target. At progress
        // 0.5 the aim has hardly left middleY, so the picture is about halfway to it, while x has
        // covered only a sixteenth of its way. At 1 both meet the target.
        var y = FloatMath.Lerp(start.Y, Easing.Ease(EaseType.InQuint, middleY, target.Y, progress * progress), progress);
        Owner.Position = canvas.ScreenToWorld(new(x, y));
        Owner.LocalScale = new(targetScale * SizeAt(progress));
    }
}

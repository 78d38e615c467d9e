/*
 * Build makes the overlay inactive, Activate ties it to a camera and a widget and shows it, and
 * OnLateUpdate then keeps the hand and the circle on that widget each frame. An accepted click
 * runs onFinish and then hides the overlay.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Rules;

/// <summary>Darkens the screen but for a circle around one widget, points at it, and waits for a click.</summary>
public sealed class CircleSelect : Component
{
    public required Button button;
    public required Image image;
    public required Image hand;

    /// <summary>The ends of the hand's swing, in world units from the widget.</summary>
    public Vector3 beginOffset = new(0, -1.3f, 0);
    public Vector3 endOffset = new(0, -1.75f, 0);
    Camera? uiCamera;
    SceneObject? selectionTransform;

    public static SceneObject Build() =>
        TapArea("Spotlight").Tinted(Palette.Dim).Out(out Button button).Out(out Image image)
            .Containing(Picture("ui/hand", 160, 180).Out(out Image hand))
            .Inactive()
            .With(new CircleSelect { button = button, image = image, hand = hand });

    public void Activate(Camera camera, SceneObject element, bool clickAnywhere, Action? onFinish)
    {
        (uiCamera, selectionTransform, Owner.Active) = (camera, element, true);
        (image.Sprite, image.Material) = (Sprite.White, new Material("spotlight"));
        // Unless clickAnywhere is set, a click outside the widget's rectangle is ignored and the
        // overlay stays up.
        button.AddClickListener(() =>
        {
            if (!clickAnywhere && !element.Rect.World.Contains(camera.ScreenToWorld(Input.PointerPosition).XY()))
                return;
            onFinish?.Invoke();
            Owner.Active = false;
        });
    }

    protected override void OnLateUpdate()
    {
        // The circle is sized against the widget's parent, so without a parent there is nothing to
        // measure by.
        if (uiCamera is null || selectionTransform is not { Parent: { } parent } element)
            return;

        // A triangle wave with a period of 2 seconds: 0 at 0, 0.5 at 0.5, 1 at 1, and 0 again at
        // 2.
        var swing = 1 - Math.Abs(Clock.RealTime % 2 - 1);
        hand.Owner.Position = element.Position + Vector3.Lerp(beginOffset, endOffset, (float)swing);
        var center = uiCamera.WorldToViewport(element.Position);
        var share = element.Rect.Size / parent.Rect.Size;
        // The larger share sets the radius: a widget of 200 by 100 in a parent of 1000 by 1000
        // gives 0.2 / 2 = 0.1.
        image.Material?.SetVector("_Param", new(center.X, center.Y, MathF.Max(share.X, share.Y) / 2, 1))
            .SetFloat("_Aspect", uiCamera.Aspect);
    }
}

/*
 * Tilts the anchor given to Init by the pointer's movement, more weakly the further it already is
 * from the rest rotation. The calls run in order: Init, OnStartClickBackground on the press,
 * OnBackgroundMove for the moves, and ReturnToRotation to ease back.
 */
namespace Porchlight.Core;

/// <summary>Tilts an anchor a little while the player drags over a background, and eases it back afterwards.</summary>
public sealed class CameraSlightMove : Component
{
    const float DragDelay = 0.1f;
    const float ReturnSeconds = 1;

    public float lookXStrenght = 5;
    public float lookYStrenght = 5;

    /// <summary>The tilt, in degrees, at which dragging has no more effect.</summary>
    public float maxAngle = 6;

    float clickTime;
    Vector2 lastTouch;
    Quaternion cameraRotationSave;
    Tween? rotationReturn;
    SceneObject? anchor;

    static Vector2 Touch => Input.PointerPosition / Screen.Size;

    public void Init(SceneObject tilted, Quaternion restRotation) => (anchor, cameraRotationSave) = (tilted, restRotation);

    public void OnStartClickBackground() => (clickTime, lastTouch) = (Clock.Time, Touch);

    public void OnBackgroundMove()
    {
        if (Clock.Time - clickTime < DragDelay || !anchor.Exists())
            return;

        // The absolute value is needed because a quaternion and its negative are the same
        // rotation; the cap at 1 keeps rounding from making Acos return NaN.
        var tilt = float.RadiansToDegrees(2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(anchor.Rotation, cameraRotationSave)))));
        // With a maxAngle of 6, a drag counts in full at rest and by half at 3 degrees.
        var drag = (Touch - lastTouch) * (1 - Math.Clamp(tilt / maxAngle, 0, 1));
        anchor.LocalEuler += new Vector3(lookYStrenght * drag.Y, -lookXStrenght * drag.X, 0);
        lastTouch = Touch;
        // A return that is still running would overwrite the new tilt on its next step.
        rotationReturn?.Kill();
    }

    public void ReturnToRotation()
    {
        if (anchor is not { } tilted)
            return;

        var from = tilted.Rotation;
        rotationReturn = Tween.Value(tilted, 0, 1, ReturnSeconds,
            share => tilted.Rotation = Quaternion.Slerp(from, cameraRotationSave, share), Ease.InOutQuad);
    }
}

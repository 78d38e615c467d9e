/*
 * Keeps its object at a clamped distance from lookTarget and turns it by drags while cameraButton
 * is pressed. AtLateUpdate does the work and has to be called from outside: it updates yaw, pitch
 * and distance, then sets the rotation, and from that the position, so this order matters.
 */
namespace Porchlight.Core;

/// <summary>Circles a target while the player drags from an on-screen button.</summary>
public sealed class OrbitCamera : Component
{
    const float ZoomShare = 0.05f;
    const float ClearanceBehind = 3;

    public SceneObject? lookTarget;
    public required SceneObject rotationTarget;
    public required Control cameraButton;
    public float distance = 3;
    public float xSpeed = 120;
    public float ySpeed = 120;
    public Vector3 offset = new(0, 2, 0);
    public float xMinLimit = -20;
    public float xMaxLimit = 80;
    public float distanceMin = 1;
    public float distanceMax = 3;

    float yaw;
    float pitch;
    bool active = true;

    /// <summary>Clamps an angle between limits on either side of 0, and answers it in the range from 0 to 360.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        (angle, min, max) = (Wrap(angle), Wrap(min), Wrap(max));
        // Limits of -20 and 80 wrap to 340 and 80: 330 is raised to 340, 100 is lowered to 80, and
        // 30 stays.
        angle = IsBeyond(angle, min) ? angle : min;
        return IsBeyond(max, angle) ? angle : max;

        static float Wrap(float degrees) => degrees - 360 * MathF.Floor(degrees / 360);
        static float Key(float degrees) => degrees > 180 ? degrees - 180 : degrees;
        // True when a is less than half a turn ahead of b, so that 30 counts as beyond 340
        // although it is the smaller number.
        static bool IsBeyond(float a, float b) => a > 180 == b > 180 ? Key(a) > Key(b) : Key(a) < Key(b);
    }

    /// <summary>
    /// False stops only the drags; the object still follows its target and adjusts its distance.
    /// </summary>
    public void SetActive(bool flag) => active = flag;

    public void SetMiddleOrSetRot(Vector3? rot) => Owner.LocalEuler = rot ?? Owner.LocalEuler with { X = (xMinLimit + xMaxLimit) / 2 };

    public void AtLateUpdate()
    {
        if (!lookTarget.Exists())
            return;

        var drag = active && cameraButton.IsPressed && !Input.PointerPressed ? -Input.PointerDelta / Screen.Size : Vector2.Zero;
        // A drag over a quarter of the screen's width at speed 120 and distance 3 turns by 90
        // degrees.
        yaw -= drag.X * xSpeed * distance;
        pitch = ClampAngle(pitch + drag.Y * ySpeed, xMinLimit, xMaxLimit);
        distance = Math.Clamp(NextDistance(lookTarget.Position), distanceMin, distanceMax);

        rotationTarget.LocalEuler = new(0, yaw, 0);
        Owner.LocalEuler = new(pitch, yaw, 0);
        Owner.Position = lookTarget.Position + Vector3.Transform(new Vector3(0, 0, -distance), Owner.Rotation) + offset;
    }

    /// <summary>
    /// The orbit carries on from the rotation that the object has by now, instead of jumping to 0.
    /// </summary>
    protected override void OnFirstFrame() => (pitch, yaw) = (Owner.LocalEuler.X, Owner.LocalEuler.Y);

    // Closes in while something hides the target, and backs off only where there is room behind.
    float NextDistance(Vector3 target)
    {
        if (BoxCollider.Cast(target, Owner.Position) is { } obstacle)
            return distance - ZoomShare * obstacle;

        var behind = Owner.Position + Vector3.Transform(new Vector3(0, 0, -ClearanceBehind), Owner.Rotation);
        // Each call covers a twentieth of the gap that is left: from 1 towards 3 it goes to 1.1.
        return BoxCollider.Cast(Owner.Position, behind) is null ? float.Lerp(distance, distanceMax, ZoomShare) : distance;
    }
}

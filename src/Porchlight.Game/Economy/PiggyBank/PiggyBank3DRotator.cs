/*
 * Turns horizontal drags into an angle and shows it by scaling the pig's width. Each frame
 * OnUpdate passes the pointer's movement to Drag or, after a release, lets Coast slow the spin
 * until TurnBack starts a tween to rest. All of them set the angle through TurnTo, and
 * piggyWasReset keeps Coast from running again once that tween has begun.
 */
namespace Porchlight.Economy;

/// <summary>Lets the player spin the pig, which coasts and then turns back. The pig is flat, so it narrows as it turns.</summary>
public sealed class PiggyBank3DRotator : Component
{
    const float EdgeOnWidth = 0.12f;

    public required SceneObject pigTransform;
    public float minMouseXPercentage = 10;
    public float maxMouseXPercentage = 40;
    public float minMouseYPercentage = 20;
    public float maxMouseYPercentage = 60;
    public float dragSensibility = 4;
    public float stoppingDuration = 1.3f;
    public Ease ease = Ease.OutBack;
    public bool canDrag = true;

    // In degrees a frame.
    public float stopSpeed = 0.5f;
    public float maxVelocity = 2;

    Tween? stopRotation;
    float currentSpeed;
    float degrees;
    bool piggyWasReset = true;

    bool IsPigHeld => Input.PointerHeld && Input.PointerPosition * 100 / new Vector2(Screen.Width, Screen.Height) is { X: var x, Y: var y }
        && x > minMouseXPercentage && x < maxMouseXPercentage && y > minMouseYPercentage && y < maxMouseYPercentage;

    /// <summary>Turns the pig back to rest, and keeps it there.</summary>
    public void Settle()
    {
        canDrag = false;
        TurnBack();
    }

    protected override void OnUpdate()
    {
        if (!canDrag)
            return;

        if (IsPigHeld)
            Drag(Input.PointerDelta.X);
        else if (!piggyWasReset)
            Coast();
    }

    void Drag(float delta)
    {
        stopRotation?.Kill();
        // Set even without movement: a mere touch stops the return, and Coast must take it up
        // again on release.
        piggyWasReset = false;
        if (delta == 0)
            return;

        // The movement counts squared, with its sign reversed: a delta of 5 at sensibility 4 and a
        // frame of 0.02 s gives -5 * 4 * 0.02 * 5 = -2, just at the limit.
        currentSpeed = Math.Clamp(-delta * dragSensibility * Clock.DeltaTime * MathF.Abs(delta), -maxVelocity, maxVelocity);
        TurnTo(degrees + currentSpeed);
    }

    void Coast()
    {
        if (MathF.Abs(currentSpeed) <= stopSpeed)
        {
            TurnBack();
            return;
        }

        // Takes 1 off the speed per second, so a spin at 2 coasts about 1.5 s before it reaches a
        // stopSpeed of 0.5.
        currentSpeed -= MathF.CopySign(Clock.DeltaTime, currentSpeed);
        TurnTo(degrees + currentSpeed);
    }

    void TurnBack()
    {
        piggyWasReset = true;
        stopRotation?.Kill();
        // The remainder lies between -180 and 180, so the pig goes back the short way: 350 starts
        // from -10, and 725 from 5.
        stopRotation = Tween.Value(this, MathF.IEEERemainder(degrees, 360), 0, stoppingDuration, TurnTo, ease);
    }

    void TurnTo(float angle)
    {
        degrees = angle;
        var width = MathF.Cos(float.DegreesToRadians(angle));
        // The width keeps the sign of the cosine, which mirrors the pig past 90 degrees, but never
        // falls below EdgeOnWidth, so it does not vanish edge-on.
        pigTransform.LocalScale = new(MathF.CopySign(MathF.Max(MathF.Abs(width), EdgeOnWidth), width), 1, 1);
    }
}

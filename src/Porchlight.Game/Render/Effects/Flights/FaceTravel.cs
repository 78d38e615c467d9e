namespace Porchlight.Render;

/// <summary>Turns its object's x axis into the direction in which it moves.</summary>
public sealed class FaceTravel : Component
{
    const float DegreesPerSecond = 1400;

    Vector2? lastPosition;

    protected override void OnLateUpdate()
    {
        var position = Owner.Position.XY();
        if (position - lastPosition is { } step && step != Vector2.Zero)
        {
            var most = DegreesPerSecond * Clock.DeltaTime;
            Owner.LocalAngle += Math.Clamp(FloatMath.DeltaAngle(Owner.LocalAngle, step.Heading()), -most, most);
        }

        lastPosition = position;
    }
}

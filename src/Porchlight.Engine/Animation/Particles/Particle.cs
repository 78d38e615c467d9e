namespace Porchlight.Engine;

/// <summary>A particle as it was born. All else follows from its age, so one that is not drawn costs next to nothing.</summary>
readonly record struct Particle(
    double Birth, float Lifetime, Matrix3x2 Space, Vector2 Origin, Vector2 Velocity, Vector2 Gravity, float Size, float Angle, float Spin,
    Color Color, Sprite? Sprite)
{
    const float LeastDrag = 0.01f;

    public Vector2 PositionAt(float age, float drag) => drag < LeastDrag
        ? Origin + Velocity * age + Gravity * (age * age / 2)
        : Origin + Gravity / drag * age + (Velocity - Gravity / drag) * ((1 - MathF.Exp(-drag * age)) / drag);

    public Vector2 VelocityAt(float age, float drag) => drag < LeastDrag
        ? Velocity + Gravity * age
        : Gravity / drag + (Velocity - Gravity / drag) * MathF.Exp(-drag * age);
}

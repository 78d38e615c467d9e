namespace Porchlight.Render;

/// <summary>Swings the main camera along a smooth curve.</summary>
public sealed class PeriodicShake : MainCameraShake
{
    /// <summary>Radians over the whole shake.</summary>
    public float speed = 3;

    protected override Func<float, Vector2> NewPath()
    {
        var (startX, startY) = (Chance.Particles.Range(0, MathF.Tau), Chance.Particles.Range(0, MathF.Tau));
        return progress => new(MathF.Sin(startX + speed * progress), MathF.Cos(startY + speed * progress));
    }
}

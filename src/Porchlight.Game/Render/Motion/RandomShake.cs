namespace Porchlight.Render;

/// <summary>Jumps the main camera to a new place in every frame.</summary>
public sealed class RandomShake : MainCameraShake
{
    protected override Func<float, Vector2> NewPath() => static _ => new(Chance.Particles.Range(-1f, 1f), Chance.Particles.Range(-1f, 1f));
}

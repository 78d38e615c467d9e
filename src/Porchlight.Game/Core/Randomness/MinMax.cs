namespace Porchlight.Core;

/// <summary>Two authored bounds to draw a number between.</summary>
public sealed class MinMax
{
    public float min;
    public float max = 1;

    /// <summary>Puts the bounds in order.</summary>
    public void Init() => (min, max) = (MathF.Min(min, max), MathF.Max(min, max));

    public float GetRandom()
    {
        Init();
        return Chance.Play.Range(min, max);
    }
}

namespace Porchlight.Engine;

/// <summary>The scale on which mixer volumes and loudness are given.</summary>
public static class Decibels
{
    /// <summary>This level, and anything below it, is no sound at all.</summary>
    public const float Silence = -80;

    public static float ToGain(float decibels) => decibels > Silence ? MathF.Pow(10, decibels / 20) : 0;

    public static float FromGain(float gain) => gain > 0 ? MathF.Max(20 * MathF.Log10(gain), Silence) : Silence;
}

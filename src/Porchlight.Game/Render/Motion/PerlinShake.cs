namespace Porchlight.Render;

/// <summary>Shakes the view of the board, from the camera's own object.</summary>
public sealed class PerlinShake : SceneSingleton<PerlinShake>
{
    public float duration = 0.5f;
    public float strength = 1;

    /// <summary>Shakes a second.</summary>
    public int vibration = 1;

    /// <summary>Every shake dies away, so that the view comes to rest without a jump.</summary>
    public void ActivateShake(float seconds, float newStrength, int newVibration, float delay = 0)
    {
        (duration, strength, vibration) = (seconds, newStrength, newVibration);
        PlayShake().Delayed(delay);
    }

    public Tween PlayShake() => Owner.Shake(strength, duration, vibration);
}

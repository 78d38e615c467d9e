namespace Porchlight.Rules;

/// <summary>How hard a blast shakes the board, in world units, for how long, how often a second, and whether it dies away.</summary>
public readonly record struct Jolt(float Strength, float Seconds, int Vibration = 18, bool Fades = true)
{
    public static readonly Jolt Light = new(0.03f, 0.18f);
    public static readonly Jolt Medium = new(0.07f, 0.28f);
    public static readonly Jolt Heavy = new(0.14f, 0.45f);

    static float runningStrength;
    static double runningUntil;

    /// <summary>Only a stronger jolt joins a running one, or a chain of twenty bombs would throw the board off the screen.</summary>
    public void Play()
    {
        if (Clock.Time < runningUntil && Strength <= runningStrength)
            return;

        (runningStrength, runningUntil) = (Strength, Clock.Time + Seconds);
        PerlinShake.get.ActivateShake(Seconds, Strength, Vibration, fades: Fades);
    }
}

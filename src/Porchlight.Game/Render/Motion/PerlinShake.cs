namespace Porchlight.Render;

/// <summary>Shakes the view of the board, from the camera's own object.</summary>
public sealed class PerlinShake : SceneSingleton<PerlinShake>
{
    public float duration = 0.5f;
    public float strength = 1;

    /// <summary>Shakes a second.</summary>
    public int vibration = 1;

    public bool fadeOut;

    /// <summary>Set it to try the shake.</summary>
    public bool test;

    /// <summary>Shakes after a delay, with the settings that hold then: a later call changes those of one that is still waiting.</summary>
    public void ActivateShake(float seconds, float newStrength, int newVibration, float delay = 0, bool fades = true)
    {
        (duration, strength, vibration, fadeOut) = (seconds, newStrength, newVibration, fades);
        Timers.After(delay, PlayShake).AddTo(this);
    }

    /// <summary>Raised at each step of a shake, once the camera has moved.</summary>
    public readonly Signal Moved = new();

    /// <summary>How far the shakes under way have moved the camera from where it would be, in world units.</summary>
    public Vector2 offset { get; private set; }

    public void PlayShake() => Owner.Shake(strength, duration, vibration, fadeOut, moved: change =>
    {
        offset += change;
        Moved.Raise();
    });

    protected override void OnUpdate()
    {
        if (test)
            PlayShake();
        test = false;
    }
}

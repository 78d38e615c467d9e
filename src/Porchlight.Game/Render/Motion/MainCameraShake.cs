namespace Porchlight.Render;

/// <summary>Base of the shakes that throw the main camera about the world's origin, and then put it back where it was.</summary>
public abstract class MainCameraShake : Component
{
    public float duration = 0.5f;
    public float magnitude = 0.1f;

    /// <summary>Set it to try the shake.</summary>
    public bool test;

    Vector3? home;

    public void PlayShake()
    {
        StopAllRoutines();
        if (Camera.Main is { } camera)
            StartRoutine(Shake(camera.Owner));
    }

    /// <summary>A new path for the camera: from the share of the shake that has passed to a point within 1 on each axis.</summary>
    protected abstract Func<float, Vector2> NewPath();

    protected override void OnUpdate()
    {
        if (test)
            PlayShake();
        test = false;
    }

    IEnumerator Shake(SceneObject camera)
    {
        // A shake that cuts another short must not take the shaken place for the camera's own.
        var rest = home ??= camera.Position;
        var path = NewPath();
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.DeltaTime;
            var progress = elapsed / duration;
            var damper = 1 - FloatMath.Clamp01(4 * progress - 3);
            camera.Position = (path(progress) * magnitude * damper).WithZ(rest.Z);
            yield return null;
        }

        (camera.Position, home) = (rest, null);
    }
}

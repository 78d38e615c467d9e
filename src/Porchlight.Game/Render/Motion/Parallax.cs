namespace Porchlight.Render;

/// <summary>Base of the animations that are driven by how high on the screen their object is, rather than by time.</summary>
public abstract class Parallax : Component
{
    public Camera? parallaxCamera;

    /// <summary>What is watched, if not this object.</summary>
    public SceneObject? pivot;

    /// <summary>The shares of the screen's height at which the animation starts and ends.</summary>
    public float start, end = 1;

    /// <summary>Reshapes the progress, which is linear without it.</summary>
    public Curve<float>? curve;

    public void SetCamera(Camera? camera) => parallaxCamera = camera;

    /// <summary>From 0 to 1; null without a camera.</summary>
    protected float? Progress()
    {
        if (!parallaxCamera.Exists())
            return null;
        var progress = FloatMath.InverseLerp(start, end, parallaxCamera.WorldToViewport((pivot ?? Owner).Position).Y);
        return curve?.At(progress) ?? progress;
    }
}

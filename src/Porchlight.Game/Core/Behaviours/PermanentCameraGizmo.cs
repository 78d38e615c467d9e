namespace Porchlight.Core;

/// <summary>Marks a camera whose view a tool should outline.</summary>
public sealed class PermanentCameraGizmo : Component
{
    Camera? cam;

    public Camera? GetCamera() => cam ??= Owner.Find<Camera>();
}

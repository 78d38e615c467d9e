/*
 * Gives the renderer its material and, on each update, writes the place and direction of both
 * plane objects into it, so moving a plane object moves the cut.
 */
namespace Porchlight.Rooms;

/// <summary>Keeps a slicing material told where its two cutting planes are.</summary>
public sealed class SlicePlanes : Component
{
    public const string SlicedShader = "Custom/HalfLambertVCLMSliced";

    public required SceneObject plane1;
    public required SceneObject plane2;
    public required Material material;

    Renderer Sliced => field ??= Owner.Require<Renderer>();

    public void UpdateShaderProperties()
    {
        Sliced.Material = material;
        // A material with another shader is still shown, but no plane values are written to it.
        if (material.Name != SlicedShader)
            return;

        Describe(plane1, "_Plane1Normal", "_Plane1Position");
        Describe(plane2, "_Plane2Normal", "_Plane2Position");
    }

    protected override void OnUpdate() => UpdateShaderProperties();

    /// <summary>
    /// The normal is the plane object's local negative Z axis in world space, so an unrotated plane
    /// gives (0, 0, -1).
    /// </summary>
    void Describe(SceneObject plane, string normal, string position) => material
        .SetVector(normal, new(Vector3.TransformNormal(-Vector3.UnitZ, plane.LocalToWorld), 0))
        .SetVector(position, new(plane.Position, 0));
}

namespace Porchlight.Engine;

/// <summary>A point that a spline passes through, in the spline's own space, with its two handles measured from it.</summary>
public sealed class SplinePoint(Vector3 position = default, Vector3 preceding = default, Vector3 following = default)
{
    public Vector3 Position { get; set; } = position;

    /// <summary>The handle that shapes the curve as it arrives.</summary>
    public Vector3 Preceding { get; set; } = preceding;

    /// <summary>The handle that shapes the curve as it leaves.</summary>
    public Vector3 Following { get; set; } = following;

    /// <summary>While set, the point is wherever this object is.</summary>
    public SceneObject? Marker { get; set; }
}

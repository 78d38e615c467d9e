namespace Porchlight.Core;

/// <summary>Distances, offsets and the mapping of one range onto another.</summary>
public static class VectorMathExtensions
{
    public static float DistanceTo(this Vector3 start, Vector3 dest) => Vector3.Distance(start, dest);
    public static float DistanceTo(this SceneObject start, Vector3 dest) => start.Position.DistanceTo(dest);
    public static float DistanceTo(this SceneObject start, SceneObject dest) => start.DistanceTo(dest.Position);

    public static Vector3 Add(this Vector3 v, Vector3 value) => v + value;
    public static Vector3 Add(this Vector3 v, float x, float y, float z) => v + new Vector3(x, y, z);
    public static Vector3 Subtract(this Vector3 v, Vector3 value) => v - value;
    public static Vector3 Subtract(this Vector3 v, float x, float y, float z) => v - new Vector3(x, y, z);

    /// <summary>Carries a value from the first range to the second, without clamping.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;
}

namespace Porchlight.Core;

public static partial class Utils
{
    /// <summary>Lays a flat vector in a plane, with <paramref name="z"/> on the remaining axis.</summary>
    public static Vector3 To3D(this Vector2 vector, float z = 0, Asix2 plane = Asix2.XY, bool inverse = false)
    {
        var (u, v) = inverse ? (vector.Y, vector.X) : (vector.X, vector.Y);
        return plane switch
        {
            Asix2.XY => new(u, v, z),
            Asix2.XZ => new(u, z, v),
            Asix2.YZ => new(z, u, v),
            _ => Vector3.Zero,
        };
    }

    public static Vector3 Scale(this Vector3 vector, float x = 1, float y = 1, float z = 1) => vector * new Vector3(x, y, z);

    /// <summary>Puts an object at its parent's origin, unturned and unscaled.</summary>
    public static void Reset(this SceneObject target)
    {
        target.LocalRotation = Quaternion.Identity;
        target.LocalPosition = Vector3.Zero;
        target.LocalScale = Vector3.One;
    }
}

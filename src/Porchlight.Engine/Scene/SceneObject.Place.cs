namespace Porchlight.Engine;

public sealed partial class SceneObject
{
    Vector3 localPosition;
    Vector3 localEuler;
    Vector3 localScale = Vector3.One;
    Quaternion localRotation = Quaternion.Identity;
    Matrix4x4 localToWorld;
    bool placeIsStale = true;
    AnchoredRect? rect;

    /// <summary>The object's rectangle, which from its first use on decides the local x and y.</summary>
    public AnchoredRect Rect => rect ??= new(this, localPosition.XY());

    public bool HasRect => rect is not null;

    internal bool IsPlaced => !placeIsStale;

    public Vector3 LocalPosition
    {
        get => rect is null ? localPosition : new(rect.AnchorPoint + rect.Position, localPosition.Z);
        set
        {
            localPosition = value;
            rect?.Position = value.XY() - rect.AnchorPoint;
            InvalidatePlace();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidatePlace();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            (localRotation, localEuler) = (value, value.ToEuler());
            InvalidatePlace();
        }
    }

    /// <summary>The local rotation in degrees about each axis. It reads back as it was set, even beyond a full turn.</summary>
    public Vector3 LocalEuler
    {
        get => localEuler;
        set
        {
            (localRotation, localEuler) = (Vectors.FromEuler(value), value);
            InvalidatePlace();
        }
    }

    /// <summary>The local turn in the plane of the screen, in degrees counter-clockwise.</summary>
    public float LocalAngle
    {
        get => localEuler.Z;
        set => LocalEuler = localEuler with { Z = value };
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The turn in the plane of the screen, with that of the parents.</summary>
    public float Angle
    {
        get => Rotation.ToEuler().Z;
        set => Rotation = Vectors.FromEuler(new(0, 0, value));
    }

    /// <summary>The product of the scales from the root down; exact unless a turned object sits in an unevenly scaled one.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (placeIsStale)
                RecomputePlace();
            return ref localToWorld;
        }
    }

    (Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector2 Size) WorldPlace
    {
        get => (Position, Rotation, WorldScale, rect?.Size ?? default);
        set
        {
            rect?.Size = value.Size;
            Position = value.Position;
            Rotation = value.Rotation;
            LocalScale = Divide(value.Scale, Parent?.WorldScale ?? Vector3.One);
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>Takes a world point into this object's space. An axis that is scaled to nothing gives 0, never NaN.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Divide(localRotation.IsIdentity ? offset : Vector3.Transform(offset, Quaternion.Inverse(localRotation)), localScale);
    }

    // Whenever an object's place is stale, so are the places of all objects below it.
    internal void InvalidatePlace()
    {
        if (placeIsStale)
            return;
        placeIsStale = true;
        foreach (var child in children)
            child.InvalidatePlace();
    }

    static Vector3 Divide(Vector3 a, Vector3 b) => new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    void RecomputePlace()
    {
        var matrix = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity)
            matrix *= Matrix4x4.CreateFromQuaternion(localRotation);
        matrix.Translation = LocalPosition;
        localToWorld = Parent is null ? matrix : matrix * Parent.LocalToWorld;
        rect?.KeepSize();
        placeIsStale = false;
    }
}

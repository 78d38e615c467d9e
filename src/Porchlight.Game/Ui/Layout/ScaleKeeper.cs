namespace Porchlight.Ui;

/// <summary>Keeps an object at a world scale of 1, however its parents are scaled.</summary>
public sealed class ScaleKeeper : Component
{
    /// <summary>The object's world scale when it started.</summary>
    public Vector3 lossyScale { get; private set; }

    protected override void OnCreated() => lossyScale = Owner.WorldScale;

    protected override void OnLateUpdate()
    {
        // A parent that is scaled to nothing cannot be made up for.
        if (Owner.WorldScale is { X: not 0, Y: not 0, Z: not 0 } worldScale)
            Owner.LocalScale /= worldScale;
    }
}

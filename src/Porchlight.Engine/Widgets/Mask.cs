namespace Porchlight.Engine;

/// <summary>Hides whatever of its object's children lies outside the object's rectangle, from the eye and from the pointer.</summary>
public abstract class Mask : Component;

/// <inheritdoc/>
public sealed class RectMask : Mask;

/// <summary>Shows its object's children only where the graphic on the object is opaque.</summary>
public sealed class PictureMask : Mask
{
    /// <summary>Whether the graphic is also drawn, behind the children.</summary>
    public bool ShowsPicture { get; set; } = true;
}

namespace Porchlight.Engine;

/// <summary>Tells the parent's layout how to treat this object. Without one, the object keeps its size.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Leaves the object where it is, as for a background or a badge.</summary>
    public bool IsIgnored { get; set; }

    public float? PreferredWidth { get; set; }
    public float? PreferredHeight { get; set; }

    /// <summary>The object's share of the room that is left over along a row or column.</summary>
    public float Flex { get; set; }

    internal float? Preferred(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;
}

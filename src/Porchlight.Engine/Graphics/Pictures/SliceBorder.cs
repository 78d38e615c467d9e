namespace Porchlight.Engine;

/// <summary>The margins of a nine-sliced picture that keep their size, in the picture's pixels.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;
}

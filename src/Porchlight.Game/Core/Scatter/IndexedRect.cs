namespace Porchlight.Core;

/// <summary>A rectangle to be scattered, which remembers its place in the caller's list.</summary>
public sealed class IndexedRect(int index, Rect rect)
{
    public int index { get; } = index;
    public Rect rect { get; private set; } = rect;

    /// <summary>No room was found for it.</summary>
    public bool toRemove { get; set; }

    public void SetRect(float x, float y) => rect = rect with { X = x, Y = y };

    public override string ToString() => $"{rect} {toRemove}";
}

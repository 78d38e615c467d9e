namespace Porchlight.Rooms;

/// <summary>What a category showed before the player began to try styles.</summary>
public sealed class FurnitureMemento(PlacablesList origin, int activeIndex, bool outlineEnabled) : Memento
{
    public PlacablesList origin { get; } = origin;

    public int activeIndex { get; } = activeIndex;

    public bool outlineEnabled { get; } = outlineEnabled;

    public override void Restore() => origin.SetMemento(this);
}

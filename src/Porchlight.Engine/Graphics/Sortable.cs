namespace Porchlight.Engine;

/// <summary>Something with a place in the drawing order: by sorting layer, then order, then from far to near, then by age.</summary>
public abstract class Sortable : Component
{
    static long joinedSoFar;

    public int SortingLayerId { get; set; }
    public string SortingLayer { get => SortingLayers.NameOf(SortingLayerId); set => SortingLayerId = SortingLayers.IdOf(value); }
    public int SortingOrder { get; set; }

    internal long Age { get; private set; }
    internal virtual int Queue => Material.DefaultQueue;

    internal abstract void Draw(Painter painter);

    protected override void OnJoined() => Age = ++joinedSoFar;
}

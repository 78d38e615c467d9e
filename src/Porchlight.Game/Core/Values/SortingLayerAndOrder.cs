/*
 * Pairs a layer id with an order, looks the id up when given a name, and sets both on a target.
 */
namespace Porchlight.Core;

/// <summary>A place in the drawing order.</summary>
public record struct SortingLayerAndOrder(int layerID, int order)
{
    public SortingLayerAndOrder(string layer, int order = 0) : this(SortingLayers.IdOf(layer), order) { }

    public readonly void ApplyTo(Sortable target) => (target.SortingLayerId, target.SortingOrder) = (layerID, order);
}

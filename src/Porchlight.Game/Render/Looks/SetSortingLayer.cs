/*
 * Finds the one renderer that the type selects and gives it the stored layer and order, on the
 * first frame and at each call of Refresh.
 */
namespace Porchlight.Render;

public enum SortingLayerType { Mesh, Particle, Trail, Sprite }

/// <summary>Puts one renderer of its object at a place in the drawing order.</summary>
public sealed class SetSortingLayer : Component
{
    public SortingLayerType type;
    public SortingLayerAndOrder sorting;

    Renderer? Sorted => type switch
    {
        SortingLayerType.Mesh => Owner.Find<Renderer>(),
        SortingLayerType.Particle => Owner.Find<ParticleEmitter>(),
        SortingLayerType.Trail => Owner.Find<Trail>(),
        SortingLayerType.Sprite => Owner.Find<SpriteRenderer>(),
        _ => null,
    };

    /// <summary>
    /// Call it again after a later change to either field; without a matching renderer it does
    /// nothing.
    /// </summary>
    public void Refresh()
    {
        if (Sorted is { } renderer)
            sorting.ApplyTo(renderer);
    }

    protected override void OnFirstFrame() => Refresh();
}

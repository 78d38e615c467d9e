namespace Porchlight.Render;

/// <summary>The shade: a sheet over the whole view, with holes for the cells that are to stand out.</summary>
public sealed class SimpleSlotRenderer : Component
{
    const float FallbackPitch = 0.5f;

    static readonly List<Int2> preparedSlots = new Area(new(-30, -20), new(60, 40)).GetPoints();

    public CellMeshStyle style = new();

    /// <summary>Only the order counts: the shade always lies in the foreground.</summary>
    public SortingLayerAndOrder sorting;

    /// <inheritdoc cref="SlotRenderer.material"/>
    public Material? material;

    public bool rewriteMaterial;

    /// <summary>The cells that are shaded.</summary>
    public List<Int2> slots = [];

    public Mesh mesh => this.OwnMesh("_SRMesh");

    static float slotOffset => Project.main.Exists() ? Project.main.slot_offset : FallbackPitch;

    public void Rebuild(IEnumerable<Int2> holes)
    {
        slots = [.. preparedSlots.Except(holes)];
        Rebuild();
    }

    public void Rebuild()
    {
        new CellMeshBuilder(style, slotOffset, roundsPinches: false).Build(slots, mesh);
        this.Present(new(SortingLayers.Foreground, sorting.order), rewriteMaterial ? material : null);
    }

    public void Clear()
    {
        slots.Clear();
        mesh.Clear();
    }
}

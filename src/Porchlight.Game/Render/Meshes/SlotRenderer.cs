namespace Porchlight.Render;

/// <summary>Draws a set of cells as one mesh with a border. Its object needs a <see cref="MeshRenderer"/>.</summary>
public class SlotRenderer : ILiveContent
{
    public CellMeshStyle style = new();
    public SortingLayerAndOrder sorting;

    /// <summary>Replaces the renderer's own at each rebuild while <see cref="rewriteMaterial"/> is on.</summary>
    public Material? material;

    public bool rewriteMaterial;

    /// <summary>Emits only while there are cells.</summary>
    public ParticleEmitter? meshParticles;

    public List<Int2> slots = [];

    public List<Point> borderPoints { get; private set; } = [];

    public Mesh mesh => this.OwnMesh("_SRMesh");

    /// <summary>Keeps the very list that it is given.</summary>
    public void Rebuild(List<Int2> coords)
    {
        slots = coords;
        Rebuild();
    }

    public void Rebuild()
    {
        meshParticles?.EmissionEnabled = slots.Count > 0;
        borderPoints = new CellMeshBuilder(style, Project.main.slot_offset, roundsPinches: true).Build(slots, mesh);
        this.Present(sorting, rewriteMaterial ? material : null);
    }

    public void Clear()
    {
        slots.Clear();
        mesh.Clear();
    }

    /// <summary>Shows the cells of the level that was loaded last, for level tools.</summary>
    public void LoadLevel()
    {
        if (LevelAssistant.main is { designs: [.., var design] })
            Rebuild([.. design.slots.Select(slot => slot.position)]);
    }
}

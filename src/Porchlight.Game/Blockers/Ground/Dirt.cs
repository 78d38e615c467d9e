/*
 * Draws the mud as shared meshes, one for each depth, kept in the static renderers. Setup, a lost
 * layer and destruction each call Rebuild, which gathers the cells for every depth from all the
 * mud on the board, leaving out mud that is being destroyed. Level creation rebuilds too if no
 * mesh is registered yet, and OnKill withdraws that subscription.
 */
namespace Porchlight.Blockers;

/// <summary>Mud under the chips. One mesh for each depth joins neighbouring cells into a single patch.</summary>
public sealed class Dirt : GroundCover
{
    const float LiftPerLayer = 0.02f;

    /// <summary>The mesh of each depth covers the mud that is at least so deep.</summary>
    public static readonly Dictionary<int, SlotRenderer> renderers = [];

    public required SlotRenderer slotRenderer;
    public bool outline;

    public override void OnSetup(Slot slot)
    {
        base.OnSetup(slot);
        Rebuild();
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        Project.onLevelCreate.Add(EmitRenderer);
    }

    public override void OnKill()
    {
        Project.onLevelCreate.Remove(EmitRenderer);
        base.OnKill();
    }

    public override void OnChangeLayer(int layer)
    {
        base.OnChangeLayer(layer);
        PlayEffect();
        Rebuild();
    }

    public override IEnumerator Destroying(bool isForced)
    {
        Rebuild();
        return this.DestroyAnimated(isForced);
    }

    void EmitRenderer()
    {
        if (renderers.Count == 0)
            Rebuild();
    }

    void Rebuild()
    {
        if (!outline)
            return;

        for (var depth = 1; depth <= MostLayers; depth++)
        {
            // Mud of layer 3 is in the cells of depths 1, 2 and 3; after one hit it drops out of
            // depth 3 only.
            var cells = GetAll<Dirt>(dirt => !dirt.destroying && dirt.layer >= depth).ConvertAll(static dirt => dirt.slot.position);
            // A live mesh is rebuilt even from an empty list, so that it lets go of its last
            // cells. A missing or destroyed one is replaced only when there are cells to cover.
            if (renderers.GetValueOrDefault(depth) is { IsDestroyed: false } mesh)
                mesh.Rebuild(cells);
            else if (cells.Count > 0)
                EmitMesh(depth).Rebuild(cells);
        }
    }

    SlotRenderer EmitMesh(int depth)
    {
        var mesh = renderers[depth] = slotRenderer.EmitOnBoard();
        mesh.Owner.Position = new(0, LiftPerLayer * depth, 0);
        mesh.sorting.order += depth;
        return mesh;
    }
}

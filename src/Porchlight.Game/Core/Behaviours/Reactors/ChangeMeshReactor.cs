namespace Porchlight.Core;

/// <summary>Swaps the mesh of a renderer, by default the one on its own object.</summary>
public sealed class ChangeMeshReactor : AbstractRestorableReactor
{
    public required Mesh newMesh;
    public MeshRenderer? replaceMeshIn;

    Mesh? baseMesh;

    MeshRenderer Holder => replaceMeshIn ?? Owner.Require<MeshRenderer>();

    public override void React() => Holder.Mesh = newMesh;

    public override void Restore() => Holder.Mesh = baseMesh;

    protected override void OnCreated() => baseMesh = Holder.Mesh;
}

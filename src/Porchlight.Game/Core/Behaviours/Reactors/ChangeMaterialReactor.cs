namespace Porchlight.Core;

/// <summary>Swaps the material of a renderer, by default the one on its own object.</summary>
public sealed class ChangeMaterialReactor : AbstractRestorableReactor
{
    public required Material newMaterial;
    public Renderer? replaceMaterialIn;

    Material? baseMaterial;

    Renderer rend => replaceMaterialIn ?? Owner.Require<Renderer>();

    public override void React() => rend.Material = newMaterial;

    public override void Restore() => rend.Material = baseMaterial;

    protected override void OnCreated() => baseMaterial = rend.Material;
}

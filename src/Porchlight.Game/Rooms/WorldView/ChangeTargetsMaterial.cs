namespace Porchlight.Rooms;

/// <summary>Paints other categories with the material of the chosen variant.</summary>
public sealed class ChangeTargetsMaterial : FurnitureExtension
{
    public FurnitureList[] targets = [];

    // One for all targets, which are expected to share their material.
    Material? oldMaterial;

    IEnumerable<MeshRenderer> Painted => targets.Select(target => target.Owner.FindInChildren<MeshRenderer>()).OfType<MeshRenderer>();

    public override void Apply(bool loading)
    {
        if (Owner.FindInChildren<MeshRenderer>() is not { } own)
            return;

        foreach (var renderer in Painted)
            (oldMaterial, renderer.Material) = (renderer.Material, own.Material);
    }

    public override void Disable()
    {
        if (oldMaterial is null)
            return;

        foreach (var renderer in Painted)
            renderer.Material = oldMaterial;
    }
}

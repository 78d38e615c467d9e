namespace Porchlight.Core;

/// <summary>Holds a renderer to a material, whatever else sets one. A renderer draws with one material, so the first counts.</summary>
public sealed class ApplyMaterialsToRenderer : Component
{
    public List<Material> materials = [];

    protected override void OnImmediatePass() => Owner.Require<Renderer>().Material = materials is [var first, ..] ? first : null;
}

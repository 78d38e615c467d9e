namespace Porchlight.Render;

/// <summary>What the components that build meshes need of their object's renderer.</summary>
static class MeshHolding
{
    /// <summary>The mesh that a builder's object shows, made on first need and named after the object.</summary>
    public static Mesh OwnMesh(this Component builder, string suffix) =>
        builder.Owner.Require<MeshRenderer>().Mesh ??= new() { Name = builder.Owner.Name + suffix };

    /// <summary>Sorts a builder's mesh, and gives it a material unless that is null.</summary>
    public static void Present(this Component builder, SortingLayerAndOrder sorting, Material? material)
    {
        var renderer = builder.Owner.Require<MeshRenderer>();
        sorting.ApplyTo(renderer);
        if (material is not null)
            renderer.Material = material;
    }
}

namespace Porchlight.Engine;

/// <summary>Shows each sub-mesh of a mesh with its material's main picture, or in plain colour when that has none.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The material's picture for the faces of a mesh of cells.</summary>
    public const string TileTexture = "_TileTex";

    /// <summary>The material's colour for a mesh of cells. It multiplies the edges too, so that they fade with the faces.</summary>
    public const string TileColor = "_TileColor";

    Material?[] laterMaterials = [];

    public Mesh? Mesh { get; set; }

    /// <summary>
    /// The material of each sub-mesh of the mesh, in order. The first is <see cref="Renderer.Material"/> itself; a sub-mesh beyond the
    /// end of the list takes the last.
    /// </summary>
    public Material?[] SharedMaterials
    {
        get => [Material, .. laterMaterials];
        set => (Material, laterMaterials) = (value.FirstOrDefault(), value.Length > 1 ? value[1..] : []);
    }

    private protected override Rect LocalBounds => Mesh?.Bounds ?? default;

    internal override void Draw(Painter painter)
    {
        painter.Place(Owner);
        if (Mesh is null || !painter.CanSee(Mesh.Bounds))
            return;
        foreach (var batch in Mesh.Batches)
        {
            var material = MaterialOf(batch.SubMesh);
            var tint = material?.Has(TileColor) == true ? material.GetColor(TileColor) : Color.White;
            var picture = material?.GetTexture(batch.IsFace ? TileTexture : Material.MainTexture);
            painter.DrawMesh(batch, picture, tint, material, repeat: batch.IsFace);
        }
    }

    Material? MaterialOf(int subMesh) =>
        subMesh == 0 || laterMaterials.Length == 0 ? Material : laterMaterials[Math.Min(subMesh, laterMaterials.Length) - 1];
}

namespace Porchlight.Engine;

/// <summary>Shows a mesh with its material's main picture, or in plain colour when that has none.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The material's picture for the faces of a mesh of cells.</summary>
    public const string TileTexture = "_TileTex";

    /// <summary>The material's colour for a mesh of cells. It multiplies the edges too, so that they fade with the faces.</summary>
    public const string TileColor = "_TileColor";

    public Mesh? Mesh { get; set; }

    /// <summary>The material of each sub-mesh of the mesh, in order; without a list of its own, just <see cref="Renderer.Material"/>.</summary>
    public Material?[] SharedMaterials { get => field.Length > 0 ? field : [Material]; set; } = [];

    private protected override Rect LocalBounds => Mesh?.Bounds ?? default;

    internal override void Draw(Painter painter)
    {
        painter.Place(Owner);
        if (Mesh is null || !painter.CanSee(Mesh.Bounds))
            return;
        var tint = Material?.Has(TileColor) == true ? Material.GetColor(TileColor) : Color.White;
        foreach (var batch in Mesh.Batches)
        {
            var picture = Material?.GetTexture(batch.IsFace ? TileTexture : Material.MainTexture);
            painter.DrawTriangles(batch.Points, batch.Uvs, batch.Colors, batch.Indices, picture, tint, Material, repeat: batch.IsFace);
        }
    }
}

/*
 * Checks meshes and lines by the colours they leave on screen. The tests build geometry by hand,
 * give it to a renderer and probe spots with Stage.Expect, which redraws, so later changes to the
 * same mesh, material or line are seen at once. Squares are made from the shared corners list,
 * whose order the index lists depend on.
 */
using static Porchlight.Tests.GraphicsTests.Stage;

namespace Porchlight.Tests.GraphicsTests;

public class MeshTests
{
    /// <summary>
    /// Lower left, lower right, upper left, upper right: indices 0, 1, 2 and 2, 1, 3 split the
    /// square into two triangles.
    /// </summary>
    static readonly Vector2[] corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    readonly Stage stage = new();

    [GameFact]
    public void Triangles_are_drawn_in_index_order_whichever_way_they_are_wound()
    {
        // Red is nearer at z = -1, yet green wins by coming later in the index list. The green
        // triangle is also wound the other way, so neither depth nor winding may hide a triangle.
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, -1), new(2, 0, -1), new(0, 2, -1), new(0, 0, 0), new(2, 0, 0), new(0, 2, 0)],
            Colors = [Red, Red, Red, Green, Green, Green],
            Triangles = [0, 1, 2, 5, 4, 3],
        };
        SceneObject.Create("mesh").Add(new MeshRenderer { Mesh = mesh });
        stage.Expect((0.5f, 0.5f, Green));

        mesh.Triangles = [5, 4, 3, 0, 1, 2];
        stage.Expect((0.5f, 0.5f, Red));
        mesh.Clear();
        stage.Expect((0.5f, 0.5f, Color.Black));
    }

    [GameFact]
    public void Each_sub_mesh_is_painted_with_its_own_material_in_one_draw()
    {
        // Three squares side by side, two triangles each; the last sub-mesh has no material of its own and takes the last one.
        var lefts = new[] { -3f, -1, 1 };
        var mesh = new Mesh { Vertices = [.. lefts.SelectMany(left => corners.Select(c => (c * 2 + new Vector2(left, -1)).WithZ()))] };
        mesh.SetSubMeshes([.. Enumerable.Range(0, 3).Select(square => new[] { 0, 1, 2, 2, 1, 3 }.Select(i => i + 4 * square).ToArray())]);
        var renderer = SceneObject.Create("combined").Add(new MeshRenderer
        {
            Mesh = mesh,
            SharedMaterials = [new Material { Color = Red }, new Material { Color = Blue }],
        });
        stage.Expect((-2, 0, Red), (0, 0, Blue), (2, 0, Blue));
        Assert.Equal([0, 1, 2], mesh.Batches.Select(batch => batch.SubMesh));

        renderer.SharedMaterials = [renderer.Material, new Material { Color = Green }, new Material { Color = Red }];
        stage.Expect((-2, 0, Red), (0, 0, Green), (2, 0, Red));

        renderer.Material = new Material { Color = Blue };
        // Setting Triangles leaves one sub-mesh, the middle square, which takes the first
        // material, now blue.
        mesh.Triangles = mesh.GetTriangles(1);
        stage.Expect((-2, 0, Color.Black), (0, 0, Blue), (2, 0, Color.Black));
    }

    [GameFact]
    public void Cell_faces_repeat_the_tile_and_edges_read_the_atlas()
    {
        // The first four vertices are a face two tiles wide, marked by FaceMark in Uv2. The other
        // four are an edge whose Uv2 runs from 0.5 to 1, the upper right quarter of the atlas.
        var mesh = new Mesh
        {
            Vertices = [.. corners.Select(c => (c * 2).WithZ()), .. corners.Select(c => (c - Vector2.One).WithZ())],
            Uv = [.. corners.Select(c => c * 2), .. corners],
            Uv2 = [.. corners.Select(_ => Mesh.FaceMark), .. corners.Select(c => c / 2 + new Vector2(0.5f))],
            Triangles = [0, 1, 2, 2, 1, 3, 4, 5, 6, 6, 5, 7],
        };
        var material = new Material().SetTexture(MeshRenderer.TileTexture, Flag()).SetTexture(Material.MainTexture, Flag());
        SceneObject.Create("cells").Add(new MeshRenderer { Mesh = mesh, Material = material });
        // The face at (1.25, 1.75) wraps to (0.25, 0.75), the flag's red part. The edge probe has
        // Uv (0.25, 0.25), which would be blue, but Uv2 (0.625, 0.625), which is green.
        stage.Expect((1.25f, 1.75f, Red), (0.5f, 1.25f, Blue), (-0.75f, -0.75f, Green));

        material.SetTexture(MeshRenderer.TileTexture, null).SetColor(MeshRenderer.TileColor, Green with { A = 0.5f });
        stage.Expect((1.25f, 1.75f, new(0, 0.5f, 0)));
    }

    [GameFact]
    public void A_line_runs_from_its_start_width_and_colour_to_those_of_its_end()
    {
        var line = new LineRenderer { Points = [new(-4, 0, 0), new(4, 0, 0)], StartWidth = 2, StartColor = Red, EndColor = Blue };
        SceneObject.Create("line").At(0, 3).Add(line);
        stage.Expect((-3.95f, 0.9f, Red), (3.95f, 0, Blue), (3.95f, 0.5f, Color.Black));

        // The points now count from the object at y = 3, where they were ignored before. Halfway
        // along, the colour is half red and half blue.
        line.UseWorldSpace = false;
        stage.Expect((0, 3, new(0.5f, 0, 0.5f)));
    }
}

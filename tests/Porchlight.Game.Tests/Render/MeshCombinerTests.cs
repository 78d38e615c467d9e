/*
 * Checks how MeshCombiner joins the meshes of several sources into one: a sub-mesh for each
 * distinct material, vertex channels lined up with their vertices, and positions either in the
 * world or relative to the root. Source builds the input from a short text of material letters.
 * CustomCombine makes the mesh and FindMaterials, given the same array, the matching list of
 * materials, so index n must mean the same sub-mesh in both.
 */
namespace Porchlight.Tests.RenderTests;

public class MeshCombinerTests
{
    static readonly Vector3[] quad = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
    static readonly int[] quadTriangles = [0, 1, 2, 0, 2, 3];

    /// <summary>Each source is a quad standing 10 units right of the one before, with one slot for each letter of its materials.</summary>
    static CustomCombineInstance Source(SceneObject place, string materials, Dictionary<char, Material> byLetter, Mesh? mesh = null)
    {
        mesh ??= new Mesh { Vertices = quad };
        // Each letter becomes a sub-mesh with the same two triangles over the same four corners,
        // so "AA" is one quad drawn twice. A mesh that already has triangles keeps them.
        if (mesh.Triangles.Length == 0)
            mesh.SetSubMeshes([.. materials.Select(_ => quadTriangles)]);
        var renderer = place.Add(new MeshRenderer { Mesh = mesh, SharedMaterials = [.. materials.Select(letter => byLetter[letter])] });
        return new(new(mesh, 0, Matrix4x4.Identity), renderer, place);
    }

    // The expected text has one word for each sub-mesh: its material, then the source of each quad in it.
    [GameTheory]
    [InlineData("A A", "A01")]
    [InlineData("A B", "A0 B1")]
    [InlineData("B AB", "B01 A1")]
    [InlineData("AB A", "A01 B0")]
    [InlineData("AA", "A00")]
    [InlineData("ABA CB", "A00 B01 C1")]
    public void Each_distinct_material_gets_one_sub_mesh_in_the_order_it_first_appears(string sources, string expected)
    {
        // One instance for each letter, shared by all sources, so that equal letters are the same
        // material to the combiner.
        var letters = "ABC".ToDictionary(letter => letter, letter => new Material { Name = letter.ToString() });
        var combine = sources.Split(' ')
            .Select((materials, k) => Source(SceneObject.Create($"source {k}").At(10 * k, 0), materials, letters))
            .ToArray();

        var mesh = MeshCombiner.CustomCombine(combine, useOrginTransform: true, generateUV2: false);

        var materials = MeshCombiner.FindMaterials(combine);
        // Six indices make a quad, and its first corner stands at 10 times the source's number, so
        // X / 10 gives the source back. For "B AB", material B has corners at 0 and 10 and A one
        // at 10, which reads "B01 A1".
        var words = Enumerable.Range(0, mesh.SubMeshCount).Select(subMesh =>
            materials[subMesh]!.Name
            + string.Concat(mesh.GetTriangles(subMesh).Chunk(6).Select(corners => (int)MathF.Round(mesh.Vertices[corners[0]].X / 10))));
        Assert.Equal(expected, string.Join(' ', words));
        // Each quad keeps its four corners once, though two triangles share two of them.
        Assert.Equal(4 * expected.Count(char.IsDigit), mesh.Vertices.Length);
        // The sub-meshes together must hold every triangle of the mesh, none left out or listed
        // twice.
        Assert.Equal(mesh.Triangles.Length, Enumerable.Range(0, mesh.SubMeshCount).Sum(subMesh => mesh.GetTriangles(subMesh).Length));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Channels_that_one_source_has_are_kept_with_zeros_for_the_others(bool useOrginTransform)
    {
        // The root is moved and turned so that world positions and positions relative to it
        // differ, and a mix-up of the two shows.
        var root = SceneObject.Create("root").At(100, 0);
        root.LocalAngle = 90;
        var (first, second) = (SceneObject.Create("first", root).At(1, 0), SceneObject.Create("second", root).At(0, 5));
        var letters = new Dictionary<char, Material> { ['A'] = new() };
        // Each mark holds its channel and its corner counted from 1, so a swapped channel or a
        // shifted vertex is seen and no mark equals the zeros filled in.
        Vector2[] Marks(float channel) => [.. quad.Select((_, i) => new Vector2(channel, i + 1))];
        var full = new Mesh
        {
            Vertices = quad,
            Uv = Marks(1),
            Uv2 = Marks(2),
            Uv3 = Marks(3),
            Uv4 = Marks(4),
            Tangents = [.. quad.Select((_, i) => new Vector4(1, 0, 0, i + 1))],
        };
        // The second source has only the first channel; the others must be padded with four zeros
        // to stay in step with the eight vertices.
        var combine = new[] { Source(first, "A", letters, full), Source(second, "A", letters, new Mesh { Vertices = quad, Uv = Marks(9) }) };

        var mesh = MeshCombiner.CustomCombine(combine, useOrginTransform, generateUV2: true);

        Assert.Equal(8, mesh.Vertices.Length);
        Assert.Equal([.. Marks(1), .. Marks(9)], mesh.Uv);
        Vector2[] zeros = [.. quad.Select(_ => Vector2.Zero)];
        Assert.Equal([.. Marks(2), .. zeros], mesh.Uv2);
        Assert.Equal([.. Marks(3), .. zeros], mesh.Uv3);
        Assert.Equal([.. Marks(4), .. zeros], mesh.Uv4);
        Assert.Equal([.. full.Tangents, .. quad.Select(_ => Vector4.Zero)], mesh.Tangents);
        Assert.All(mesh.Normals, normal => Assert.Equal(Vector3.UnitZ, normal));
        // With the flag the corners stand where the scene has them, turned and moved by the root;
        // without it they are only shifted by each source's own offset.
        Vector3[] placed = useOrginTransform
            ? [.. quad.Select(first.ToWorld), .. quad.Select(second.ToWorld)]
            : [.. quad.Select(v => v + new Vector3(1, 0, 0)), .. quad.Select(v => v + new Vector3(0, 5, 0))];
        Assert.All(placed.Zip(mesh.Vertices), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-4f, $"{pair}"));
        // The root goes back where it stood.
        Assert.Equal(new Vector3(100, 0, 0), root.Position);
        Assert.Equal(90, root.LocalAngle, 3);
    }
}

namespace Porchlight.Render;

/// <summary>One source of a combine: a sub-mesh and its placing, the renderer whose materials go with it, and the object it sits on.</summary>
public sealed class CustomCombineInstance(CombineInstance combineInstance, MeshRenderer meshRenderer, SceneObject orginTransform)
{
    public CombineInstance CombineInstance { get; set; } = combineInstance;
    public MeshRenderer MeshRenderer { get; } = meshRenderer;
    public SceneObject OrginTransform { get; } = orginTransform;
}

/// <summary>Merges the meshes of several objects into one, with a sub-mesh for each distinct material, keeping their channels.</summary>
public static class MeshCombiner
{
    /// <param name="useOrginTransform">Places the vertices in the world; otherwise as if each source's root stood at the origin.</param>
    /// <param name="generateUV2">Makes no difference; the second texture channel is kept as the sources have it.</param>
    /// <returns>One sub-mesh for each material of <see cref="FindMaterials"/>, in that order.</returns>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Part of the combine's signature.")]
    public static Mesh CustomCombine(CustomCombineInstance[] combine, bool useOrginTransform, bool generateUV2)
    {
        PrepareCombine(combine, useOrginTransform);
        var materialMeshes = new List<CombineInstance>();
        foreach (var material in FindMaterials(combine))
        {
            var combines = FindCombines(combine, material, out var materialIndex);
            materialMeshes.Add(new(CreateSubmesh(combines, materialIndex), 0, Matrix4x4.Identity));
        }
        var mesh = EngineCombine([.. materialMeshes], mergeSubMeshes: false, useMatrices: true);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Gives each source the placing of its object, in the world or relative to its root.</summary>
    public static void PrepareCombine(CustomCombineInstance[] combine, bool useOrginTransform)
    {
        foreach (var source in combine)
        {
            var placing = source.OrginTransform.LocalToWorld;
            if (!useOrginTransform)
            {
                var root = source.OrginTransform.Root;
                var (position, rotation) = (root.Position, root.Rotation);
                (root.Position, root.Rotation) = (Vector3.Zero, Quaternion.Identity);
                placing = source.OrginTransform.LocalToWorld;
                (root.Position, root.Rotation) = (position, rotation);
            }
            source.CombineInstance = source.CombineInstance with { Transform = placing };
        }
    }

    /// <summary>Every distinct material of the sources, in the order it first appears.</summary>
    public static Material?[] FindMaterials(CustomCombineInstance[] combine) =>
        [.. combine.SelectMany(source => source.MeshRenderer.SharedMaterials).Distinct()];

    /// <summary>Each source and slot that has <paramref name="material"/>; a source with it in two slots comes twice.</summary>
    public static CustomCombineInstance[] FindCombines(CustomCombineInstance[] combine, Material? material, out int[] materialIndex)
    {
        var found = combine
            .SelectMany(source => source.MeshRenderer.SharedMaterials.Index(), (source, slot) => (source, slot))
            .Where(pair => pair.slot.Item == material)
            .ToList();
        materialIndex = [.. found.Select(pair => pair.slot.Index)];
        return [.. found.Select(pair => pair.source)];
    }

    /// <summary>The sub-mesh <paramref name="submeshIndex"/>[k] of each source k, placed, as one mesh; each vertex once per source.</summary>
    public static Mesh CreateSubmesh(CustomCombineInstance[] combines, int[] submeshIndex)
    {
        var (vertices, indices, extra) = (new List<Vector3>(), new List<int>(), new MeshExtraData());
        foreach (var (k, source) in combines.Index())
        {
            var mesh = source.CombineInstance.Mesh;
            var triangles = mesh.GetTriangles(submeshIndex[k]);
            extra.SetProcessingMesh(mesh);
            var numbers = new Dictionary<int, int>();
            foreach (var index in triangles)
            {
                if (numbers.ContainsKey(index))
                    continue;
                numbers[index] = vertices.Count;
                var point = Vector4.Transform(new Vector4(mesh.Vertices[index], 1), source.CombineInstance.Transform);
                vertices.Add(point.AsVector3() / point.W);
                extra.AddItemAt(index);
            }
            indices.AddRange(triangles.Select(index => numbers[index]));
        }
        var result = new Mesh { Vertices = [.. vertices], Triangles = [.. indices] };
        extra.ApplyData(result);
        return result;
    }

    /// <summary>The engine's own combining into a new mesh.</summary>
    public static Mesh EngineCombine(CombineInstance[] combine, bool mergeSubMeshes, bool useMatrices) =>
        Mesh.Combine(combine, mergeSubMeshes, useMatrices);
}

/// <summary>The channels other than position gathered while one sub-mesh is built, each as long as its vertex list.</summary>
public sealed class MeshExtraData
{
    bool hasUVs, hasUV2s, hasUV3s, hasUV4s, hasNormals, hasTangents;
    Vector2[] oldUVs = [], oldUV2s = [], oldUV3s = [], oldUV4s = [];
    Vector3[] oldNormals = [];
    Vector4[] oldTangents = [];

    public List<Vector2> UVs { get; } = [];
    public List<Vector2> UV2s { get; } = [];
    public List<Vector2> UV3s { get; } = [];
    public List<Vector2> UV4s { get; } = [];
    public List<Vector3> normals { get; } = [];
    public List<Vector4> tangents { get; } = [];

    public bool HasUVs => hasUVs;
    public bool HasUV2s => hasUV2s;
    public bool HasUV3s => hasUV3s;
    public bool HasUV4s => hasUV4s;
    public bool HasNormals => hasNormals;
    public bool HasTangents => hasTangents;

    /// <summary>Reads the channels of the next source; one it lacks reads as empty.</summary>
    public void SetProcessingMesh(Mesh mesh) =>
        (oldUVs, oldUV2s, oldUV3s, oldUV4s, oldNormals, oldTangents) = (mesh.Uv, mesh.Uv2, mesh.Uv3, mesh.Uv4, mesh.Normals, mesh.Tangents);

    public void AddItemAt(int index)
    {
        AddToList(UVs, oldUVs, index, ref hasUVs);
        AddToList(UV2s, oldUV2s, index, ref hasUV2s);
        AddToList(UV3s, oldUV3s, index, ref hasUV3s);
        AddToList(UV4s, oldUV4s, index, ref hasUV4s);
        AddToList(normals, oldNormals, index, ref hasNormals);
        AddToList(tangents, oldTangents, index, ref hasTangents);
    }

    /// <summary>Gives the mesh the channels that some source had, and normals worked out from its shape.</summary>
    public void ApplyData(Mesh mesh)
    {
        if (hasUVs)
            mesh.Uv = [.. UVs];
        if (hasUV2s)
            mesh.Uv2 = [.. UV2s];
        if (hasUV3s)
            mesh.Uv3 = [.. UV3s];
        if (hasUV4s)
            mesh.Uv4 = [.. UV4s];
        if (hasTangents)
            mesh.Tangents = [.. tangents];
        mesh.RecalculateNormals();
    }

    /// <summary>Appends the source's value at <paramref name="index"/> and sets the flag, or a zero when it has none there.</summary>
    public static void AddToList<T>(List<T> list, T[] source, int index, ref bool flag) where T : struct
    {
        if ((uint)index < (uint)source.Length)
        {
            list.Add(source[index]);
            flag = true;
        }
        else
            list.Add(default);
    }
}

namespace Porchlight.Engine;

/// <summary>One source of <see cref="Mesh.Combine"/>: a sub-mesh of a mesh and where to put it.</summary>
public readonly record struct CombineInstance(Mesh Mesh, int SubMeshIndex, Matrix4x4 Transform);

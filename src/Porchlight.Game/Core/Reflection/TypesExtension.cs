namespace Porchlight.Core;

/// <summary>Walks a type's ancestry.</summary>
public static class TypesExtension
{
    /// <summary>The type, then each of its bases up to <see cref="object"/>.</summary>
    public static List<Type> TypeHierarchy(this Type type) => [type, .. type.BaseType?.TypeHierarchy() ?? []];

    public static int GetDepthOfInheritance(this Type type) => type.TypeHierarchy().Count;
}

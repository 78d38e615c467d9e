using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Core;

/// <summary>Type tests and a deep copy for any object.</summary>
/// <remarks>They are not extensions, which would attach them to every type and hide the Clone of scene objects and maps.</remarks>
public static class ObjectExtensions
{
    /// <summary>A plain test of the reference, which a destroyed object passes.</summary>
    public static bool HasValue([NotNullWhen(true)] object? obj) => obj is not null;

    public static bool IsA<T>(object? obj) => obj is T;

    public static bool IsNotA<T>(object? obj) => obj is not T;

    public static T? As<T>(object? obj) where T : class => obj as T;

    /// <summary>Copies by way of XML, and so only what is public and can be written.</summary>
    public static T? Clone<T>(T? item) => item.XMLSerialize_ToString().XMLDeserialize_ToObject<T>();
}

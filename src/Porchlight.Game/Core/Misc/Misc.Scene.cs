using System.Reflection;

namespace Porchlight.Core;

public static partial class Misc
{
    const BindingFlags PublicMembers = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>Destroys an object of the running game at the end of the frame, and one outside it at once.</summary>
    public static void ContextIndependendDestroy(SceneObject target)
    {
        if (target.IsInWorld)
            target.Destroy();
        else
            target.DestroyImmediately();
    }

    /// <summary>The components of a type on the roots and their active descendants, depth first.</summary>
    public static List<T> GetObjectsOfType<T>(IEnumerable<SceneObject> roots) where T : class =>
        [.. roots.SelectMany(root => root.FindAllInChildren<T>())];

    public static List<T> GetObjectsOfType<T>() where T : class => GetObjectsOfType<T>(World.Roots);

    /// <summary>Copies the public state of a component to its like on another object, which gets one if it has none.</summary>
    public static T CopyComponent<T>(T source, SceneObject destination) where T : Component
    {
        var type = source.GetType();
        var copy = (T)(destination.Find(type) ?? destination.Add(type));
        foreach (var field in type.GetFields(PublicMembers).Where(field => !field.IsInitOnly))
            field.SetValue(copy, field.GetValue(source));
        foreach (var property in type.GetProperties(PublicMembers).Where(IsCopied))
            property.SetValue(copy, property.GetValue(source));
        return copy;
    }

    static bool IsCopied(PropertyInfo property) =>
        property is { CanRead: true, SetMethod.IsPublic: true, Name: not "name" } && property.GetIndexParameters() is [];
}

using System.Reflection;

namespace Porchlight.Core;

/// <summary>Copies the values of one component into another, member by member.</summary>
public static class CopyComponents
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void CopySceneObjectComponents(SceneObject from, SceneObject to, Func<Component, bool>? filter, bool copyProperties)
    {
        foreach (var source in from.Components.Where(filter ?? (_ => true)).ToList())
        {
            var target = to.Components.FirstOrDefault(component => component.GetType() == source.GetType()) ?? to.Add(source.GetType());
            if (copyProperties)
                CopyProperties(source, target);
            CopyFields(source, target);
        }
    }

    public static void CopyProperties(object from, object to)
    {
        foreach (var property in to.GetType().GetProperties())
            TryCopy(Array.Find(from.GetType().GetProperties(), other => other.Name == property.Name), from, property, to);
    }

    public static void CopyFields(object from, object to)
    {
        foreach (var field in to.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (from.GetType().GetField(field.Name) is { } source && source.FieldType.IsAssignableTo(field.FieldType))
                field.SetValue(to, source.GetValue(from));
        }
    }

    /// <summary>Takes over what the component's own class declares, private members too; null when the other is of another class.</summary>
    public static T? GetCopyOf<T>(this Component component, T other) where T : Component
    {
        var type = component.GetType();
        if (type != other.GetType())
            return null;

        foreach (var property in type.GetProperties(Declared))
            TryCopy(property, other, property, component);
        foreach (var field in type.GetFields(Declared))
            field.SetValue(component, field.GetValue(other));
        return (T)component;
    }

    public static T? AddComponent<T>(this SceneObject target, T toAdd) where T : Component => target.Add(toAdd.GetType()).GetCopyOf(toAdd);

    static void TryCopy(PropertyInfo? source, object from, PropertyInfo target, object to)
    {
        if (source is not { CanRead: true } || target.SetMethod is not { } setter)
            return;

        // The engine's own bookkeeping is inherited and not public, and has to stay as it is.
        if (!setter.IsPublic && target.DeclaringType != to.GetType())
            return;

        try
        {
            target.SetValue(to, source.GetValue(from));
        }
        catch (Exception exception) when (exception is TargetInvocationException or TargetParameterCountException or ArgumentException)
        {
            // A property that refuses the value keeps its own.
        }
    }
}

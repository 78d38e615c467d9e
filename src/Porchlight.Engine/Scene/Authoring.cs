namespace Porchlight.Engine;

/// <summary>Chainable steps for writing a template as one expression.</summary>
public static class Authoring
{
    public static SceneObject With(this SceneObject target, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            target.Add(component);
        return target;
    }

    /// <summary>Adds a component and names it, for wiring into another one.</summary>
    public static SceneObject With<T>(this SceneObject target, T component, out T added) where T : Component
    {
        added = target.Add(component);
        return target;
    }

    public static SceneObject Containing(this SceneObject target, params IEnumerable<SceneObject> children)
    {
        foreach (var child in children)
            child.SetParent(target, keepWorldPlace: false);
        return target;
    }

    /// <summary>Names the object, for wiring into a component.</summary>
    public static SceneObject Out(this SceneObject target, out SceneObject self) => self = target;

    /// <summary>Names the first component of a type on or below the object, for wiring into another one.</summary>
    public static SceneObject Out<T>(this SceneObject target, out T component) where T : Component
    {
        component = target.FindInChildren<T>(includeInactive: true) ?? target.Require<T>();
        return target;
    }

    /// <summary>Moves the object from its anchor when it has a rectangle, otherwise from its parent's origin.</summary>
    public static SceneObject At(this SceneObject target, float x, float y) => target.Change(target.HasRect
        ? o => o.Rect.Position = new(x, y)
        : o => o.LocalPosition = new(x, y, o.LocalPosition.Z));

    public static SceneObject Scaled(this SceneObject target, float scale) => target.Change(o => o.LocalScale = new(scale));

    public static SceneObject Turned(this SceneObject target, float degrees) => target.Change(o => o.LocalAngle = degrees);

    public static SceneObject Named(this SceneObject target, string name) => target.Change(o => o.Name = name);

    public static SceneObject Tagged(this SceneObject target, string tag) => target.Change(o => o.Tag = tag);

    public static SceneObject Inactive(this SceneObject target) => target.Change(o => o.Active = false);

    /// <summary>Puts the object and all that is below it so far on a layer.</summary>
    public static SceneObject OnLayer(this SceneObject target, int layer)
    {
        foreach (var member in target.Tree())
            member.Layer = layer;
        return target;
    }

    /// <summary>Any other adjustment, without breaking the chain.</summary>
    public static SceneObject Change(this SceneObject target, Action<SceneObject> change)
    {
        change(target);
        return target;
    }

    /// <summary>Adjusts the first component of a type on or below the object.</summary>
    public static SceneObject Change<T>(this SceneObject target, Action<T> change) where T : Component
    {
        target.Out<T>(out var component);
        change(component);
        return target;
    }
}

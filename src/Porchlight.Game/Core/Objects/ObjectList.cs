namespace Porchlight.Core;

/// <summary>Scene objects that a template names by their place in a list.</summary>
public sealed class ObjectList : Component
{
    public List<SceneObject> list = [];
}
